/*
 * Exercises the player's cards from first copy to level-up, along with the bonuses they give,
 * their display order, their saved text and the random draw. The constructor installs the fixture
 * tables and a store, and Loaded builds a CardComponent on top of them and loads it. Tests then
 * change cards through the component, or set a level directly on a card it returns, and read the
 * effect back through the card or the calculator. A restart is played by calling Save, opening a
 * second store on the same settings file and loading a new component from it.
 */
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class CardTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    private readonly SettingStore m_Store;

    public CardTests()
    {
        m_Scope.UseTables();
        m_Store = m_Scope.NewStore();
        RestaurantGameEntry.Setting = m_Store;
    }

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Pass a store to load from a reopened settings file; with none given, the store shared by the
    /// test is used.
    /// </summary>
    private CardComponent Loaded(SettingStore? store = null)
    {
        var cards = new CardComponent(store ?? m_Store);
        cards.Load();
        return cards;
    }

    /// <summary>
    /// The first copy is used up by the unlock, so num is copies minus one. At level 1 two spare
    /// copies are enough, and any surplus stays: four copies leave num at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(3, 1, 2, true)]
    [InlineData(4, 1, 3, true)]
    public void The_first_copy_unlocks_the_card_and_further_copies_fill_its_next_level(int copies, int level, int num, bool canUpgrade)
    {
        CardComponent cards = Loaded();
        for (int i = 0; i < copies; i++)
            cards.AddCard(1);
        CardData card = cards.GetCard(1)!;
        Assert.Equal((level, num, canUpgrade), (card.level, card.num, card.CanUpgrade));
    }

    /// <summary>
    /// Each case starts with 12 copies and adds one. From level 0 that copy is the unlock, so 12
    /// remain and 2 are spent, leaving 10 at level 2. From level 2 there are 13 and 5 are spent,
    /// leaving 8. From level 3 the cost is 10, leaving 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, 5)]
    [InlineData(1, 2, 11, 5)]
    [InlineData(2, 3, 8, 10)]
    [InlineData(3, 4, 3, 10)]
    public void A_level_up_spends_the_copies_of_the_current_level(int level, int after, int left, int nextNeed)
    {
        var card = new CardData(RestaurantGameEntry.GetRow<DRCard>(1)) { level = level, num = 12 };
        card.Add(1);
        Assert.True(card.CanUpgrade);

        Assert.True(card.Upgrade());

        Assert.Equal((after, left, nextNeed), (card.level, card.num, card.UpgradeCardNum));
    }

    [Fact]
    public void Upgrading_without_the_copies_changes_nothing_even_when_an_old_save_says_it_can()
    {
        CardComponent cards = Loaded();
        cards.AddCard(1);
        // Two copies give level 1 with one spare, one short of the 2 needed. An id without a card
        // also gives false instead of an exception.
        cards.AddCard(1);
        Assert.False(cards.UpgradeCard(1));
        Assert.False(cards.UpgradeCard(999));

        // The flag is set by hand against the counts, which shows that Upgrade checks num itself
        // and does not rely on a stored CanUpgrade.
        var stale = new CardData(RestaurantGameEntry.GetRow<DRCard>(1)) { level = 1, num = 1, CanUpgrade = true };
        Assert.False(stale.Upgrade());
        Assert.Equal((1, 1), (stale.level, stale.num));
    }

    [Fact]
    public void Adding_no_copies_or_to_an_unknown_card_changes_nothing()
    {
        CardComponent cards = Loaded();
        // An unknown id returns null, whereas a count of zero or below returns the existing card
        // untouched and still locked.
        Assert.Null(cards.AddCard(999));
        Assert.Equal(0, cards.AddCard(1, 0)!.level);
        Assert.Equal(0, cards.AddCard(1, -3)!.num);
    }

    [Fact]
    public void Three_copies_make_a_card_upgradable_and_the_upgrade_spends_them()
    {
        CardComponent cards = Loaded();
        var changed = new List<int>();
        // The level is stored as a number at the moment of each event, so the later upgrade cannot
        // alter earlier entries. Three added copies report level 1 and the upgrade reports 2.
        cards.CardChanged += (_, card) => changed.Add(card.level);
        cards.AddCard(2);
        cards.AddCard(2);
        cards.AddCard(2);
        Assert.True(cards.CardCanUpgrade());
        Assert.True(cards.UpgradeCard(2));

        CardData card = cards.GetCard(2)!;
        Assert.Equal((2, 0, false), (card.level, card.num, card.CanUpgrade));
        Assert.False(cards.CardCanUpgrade());
        Assert.Equal([1, 1, 1, 2], changed);
        // The clock has not moved since the scope was created, so the unlock time must equal its
        // start time exactly.
        Assert.Equal(EconomyScope.Start, card.Unlocktime);
    }

    /// <summary>
    /// The steps are not proportional to the level: 0.35, then 0.6, then 0.7. They stop at 0.9, so
    /// level 7 still pays 1 - 0.9 = 0.1 of the price and an upgrade never becomes free in these
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.35f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.7f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 0.85f)]
    [InlineData(6, 0.9f)]
    [InlineData(7, 0.9f)]
    public void The_discount_card_follows_its_own_ladder(int level, float bonus)
    {
        CardComponent cards = Loaded();
        cards.GetCard(203)!.level = level;
        CardAdditionCalculator calculator = cards.GetAdditionCalculator();
        Assert.Equal(bonus, calculator.GetCardAddition(203), 5);
        Assert.Equal(1f - bonus, calculator.GetShopUpgradeDiscount(), 5);
    }

    [Theory]
    [InlineData(1, 0.65)]
    [InlineData(7, 0.1)]
    public void The_discount_card_sets_the_price_of_every_shop_upgrade(int level, double factor)
    {
        CardComponent cards = Loaded();
        cards.GetCard(203)!.level = level;
        var shop = new ShopData(new ShopConfig { shopId = 1 }) { level = 4 };
        var economy = new ShopEconomy(shop, new FakeIsland(new IslandData()));
        economy.SetCardCalculator(cards.GetAdditionCalculator());

        // Dividing by the shop's own price cancels the base cost and growth, leaving only the
        // card's factor, such as 1 - 0.35 = 0.65 at level 1.
        Assert.Equal(factor, economy.GetUpgradePrice(9).Value / shop.GetUpgradePrice(9).Value, 6);
    }

    [Theory]
    [InlineData(0, 0f, 0f, 0f, 0f)]
    [InlineData(1, 0.2f, 0.25f, 0.05f, 0.1f)]
    [InlineData(3, 0.6f, 0.25f, 0.15f, 0.3f)]
    public void The_island_wide_cards_give_their_bonus_per_level(int level, float capacity, float speed, float profit, float beans)
    {
        CardComponent cards = Loaded();
        foreach (int id in new[] { 103, 201, 202 })
            cards.GetCard(id)!.level = level;
        CardAdditionCalculator calculator = cards.GetAdditionCalculator();

        Assert.Equal(capacity, calculator.GetCapacityAddition(), 5);
        // Speed is the exception among these bonuses: it is 0.25 at level 1 and still 0.25 at
        // level 3, while the others grow with the level, such as capacity at 0.2 per level.
        Assert.Equal(speed, calculator.GetMoveSpeedAddition());
        Assert.Equal(profit, calculator.GetProfitAddition(1), 5);
        // The same profit is expected for 1 and 7, since this bonus is not bound to one argument.
        Assert.Equal(profit, calculator.GetProfitAddition(7), 5);
        Assert.Equal(beans, calculator.GetIslandUpgradeBeanAddition(1), 5);
    }

    [Fact]
    public void Commodity_cards_raise_their_commodity_and_follow_every_change()
    {
        CardComponent cards = Loaded();
        // The calculator is fetched once, before any copy is added, so the later values prove that
        // it follows changes and does not keep a snapshot.
        CardAdditionCalculator calculator = cards.GetAdditionCalculator();
        var lemonade = new CommodityData(RestaurantGameEntry.GetRow<DRCommodity>(1));
        Assert.Equal(0f, calculator.GetAddition(lemonade));

        // Three copies mean level 1 with two spare, worth 0.1. The upgrade to level 2 spends the
        // spares and doubles the bonus.
        cards.AddCard(1, 3);
        Assert.Equal(0.1f, calculator.GetAddition(lemonade), 5);
        cards.UpgradeCard(1);
        Assert.Equal(0.2f, calculator.GetAddition(lemonade), 5);
        Assert.Equal(0f, calculator.GetAddition(new CommodityData()));
        Assert.Same(cards.GetCard(1), cards.GetCardByCommodityId(1));
        // Cards without a commodity carry the id 0, so looking up 0 must give null and not one of
        // those cards.
        Assert.Null(cards.GetCardByCommodityId(0));
    }

    [Fact]
    public void The_card_list_shows_owned_cards_by_rarity_and_arrival_then_the_others_by_rarity()
    {
        CardComponent cards = Loaded();
        cards.AddCard(1);
        // Moving the clock between additions gives each owned card its own unlock time. Cards
        // arrive as 1, 201, 2, 203 but are listed 201, 203, 2, 1, because rarity is compared
        // before arrival.
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(1));
        cards.AddCard(201);
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(1));
        cards.AddCard(2);
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(1));
        cards.AddCard(203);

        Assert.Equal([201, 203, 2, 1, 103, 202], cards.GetCardListInDisplayOrder().Select(card => card.Id));
        Assert.True(cards.GetCard(1)!.IsNewToday);
        m_Scope.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(cards.GetCard(1)!.IsNewToday);
        // Card 103 was never unlocked, so it does not count as new on any day.
        Assert.False(cards.GetCard(103)!.IsNewToday);
    }

    [Fact]
    public void The_description_shows_the_bonus_in_percent_on_two_lines()
    {
        var dictionary = new LocalizationManager(new ResourceManager(AssetRoot.Find(), new MainThreadQueue()), new EventBus());
        // The doubled backslash puts a literal backslash and n in the text, which Desc must turn
        // into a line break. At level 2 the bonus 0.2 fills {0} as 20, and {1} comes out empty.
        dictionary.AddRawString("card.desc.1", "Lemonade\\nsells for {0}% more{1}");
        // The brace is never closed, so formatting cannot work, and Desc must return the text as
        // it stands.
        dictionary.AddRawString("card.desc.2", "Hot dog {0% broken");
        RestaurantGameEntry.Localization = dictionary;
        CardComponent cards = Loaded();
        cards.AddCard(1, 3);
        cards.UpgradeCard(1);
        cards.AddCard(2);

        Assert.Equal("Lemonade\nsells for 20% more", cards.GetCard(1)!.Desc);
        Assert.Equal("Hot dog {0% broken", cards.GetCard(2)!.Desc);
    }

    [Fact]
    public void Owned_cards_are_saved_as_literal_text_and_a_restart_keeps_every_level_and_copy()
    {
        CardComponent cards = Loaded();
        // Four copies give level 1 with 3 spare, and the upgrade spends 2, so card 2 is saved at
        // level 2 with num 1.
        cards.AddCard(2, 4);
        cards.UpgradeCard(2);
        cards.AddCard(203, 2);
        cards.Save();

        // Comparing with literal text catches a renamed or reordered field, which a save and load
        // through the same code could miss.
        const string expected = """{"cardIds":[2,203],"cardList":[{"num":1,"level":2,"CanUpgrade":false,"_cardId":2},{"num":1,"level":1,"CanUpgrade":false,"_cardId":203}]}""";
        SettingStore restarted = m_Scope.NewStore();
        Assert.Equal(expected, restarted.GetString(PlayerCardCollection.SettingKey));
        CardComponent again = Loaded(restarted);
        Assert.Equal([(2, 2, 1), (203, 1, 1)], again.GetCardList().Where(card => card.Owned).Select(card => (card.Id, card.level, card.num)));
        Assert.Equal(0.65f, again.GetAdditionCalculator().GetShopUpgradeDiscount(), 5);
    }

    [Fact]
    public void With_no_owned_card_the_arrays_are_empty_and_a_restart_has_every_card_unowned()
    {
        Loaded().Save();
        SettingStore restarted = m_Scope.NewStore();
        Assert.Equal("""{"cardIds":[],"cardList":[]}""", restarted.GetString(PlayerCardCollection.SettingKey));
        CardComponent again = Loaded(restarted);
        // The save holds no card at all, so these six come from the table, each at level 0.
        Assert.Equal(6, again.GetCardList().Count);
        Assert.All(again.GetCardList(), card => Assert.Equal((0, 0), (card.level, card.num)));
    }

    [Fact]
    public void A_saved_card_whose_row_is_gone_is_dropped_with_a_warning_and_the_rest_loads()
    {
        // Card 77 stands first in the list, so the test also shows that dropping it does not stop
        // the cards after it from loading.
        m_Store.SetString(PlayerCardCollection.SettingKey,
            """{"cardIds":[77,1],"cardList":[{"num":3,"level":4,"CanUpgrade":false,"_cardId":77},{"num":1,"level":2,"CanUpgrade":false,"_cardId":1}]}""");

        CardComponent cards = Loaded();

        Assert.Null(cards.GetCard(77));
        Assert.Equal(2, cards.GetCard(1)!.level);
        Assert.Contains("Warning: [CardComponent]Card 77 has no row any more and is dropped.", m_Scope.Logged);
    }

    [Fact]
    public void An_unreadable_text_is_kept_beside_the_store_before_fresh_cards_start()
    {
        m_Store.SetString(PlayerCardCollection.SettingKey, "{\"cardIds\":[1],");

        CardComponent cards = Loaded();
        // Save overwrites the setting with the fresh cards, so the kept file is checked after it
        // and must still hold the old text.
        cards.Save();

        Assert.All(cards.GetCardList(), card => Assert.False(card.Owned));
        Assert.Equal("{\"cardIds\":[1],", File.ReadAllText(Assert.Single(m_Scope.KeptFiles(PlayerCardCollection.SettingKey))));
    }

    [Fact]
    public void Nothing_is_drawn_or_saved_before_the_cards_are_loaded()
    {
        m_Store.SetString(PlayerCardCollection.SettingKey, "kept as it is");
        // Empty tables replace the fixture, so Load cannot finish and inited stays false. Save
        // must then leave the setting alone, or the stored progress would be replaced by an empty
        // list.
        RestaurantGameEntry.DataTable = EconomyTables.Empty();
        var cards = new CardComponent(m_Store);

        cards.Load();
        cards.Save();

        Assert.False(cards.inited);
        Assert.Empty(cards.GetRandomCard());
        Assert.Equal("kept as it is", m_Store.GetString(PlayerCardCollection.SettingKey));
    }

    [Fact]
    public void A_draw_gives_three_display_cards_at_level_one_and_can_repeat_a_card()
    {
        // Rolls 0 and 100 pick card 1 and 150 picks card 2. The queue holds exactly three rolls,
        // so a fourth request would throw.
        var rolls = new Queue<int>([0, 150, 100]);
        var cards = new CardComponent(m_Store, (_, _) => rolls.Dequeue());
        cards.Load();

        List<CardData> drawn = cards.GetRandomCard();

        Assert.Equal([(1, 1), (2, 1), (1, 1)], drawn.Select(card => (card.Id, card.level)));
        // Drawn cards are separate objects shown at level 1. If they were the component's own,
        // drawing would unlock them before any credit.
        Assert.DoesNotContain(drawn, card => ReferenceEquals(card, cards.GetCard(card.Id)));
        Assert.Equal(0, cards.GetCard(1)!.level);
    }
}
