/*
 * Checks how opening a card box takes its payment and how the cards drawn are credited afterwards.
 * The constructor puts a store, the components and the fixture tables into the static
 * RestaurantGameEntry, loads them, and then wraps island 1 and the player's coins in a FakeIsland
 * that acts as the payer. Tests call OpenBox, which returns a CardDraw or null, and pass that draw
 * to Credit, which alone adds copies to the player's cards.
 */
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because these tests write
/// to static state.
/// </summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class CardBoxTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    private readonly CardComponent m_Cards;
    private readonly FakeIsland m_Game;

    public CardBoxTests()
    {
        m_Scope.UseTables();
        SettingStore store = m_Scope.NewStore();
        RestaurantGameEntry.Setting = store;
        RestaurantGameEntry.Island = new IslandComponent(store);
        RestaurantGameEntry.Shop = new ShopComponent(store);
        RestaurantGameEntry.Card = m_Cards = new CardComponent(store);
        RestaurantGameEntry.LoadComponents();
        // The player record is read only after LoadComponents has run.
        PlayerData player = RestaurantGameEntry.playerData!;
        m_Game = new FakeIsland(player.GetIslandData(1)!, player.coin);
    }

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// The first copy of a card becomes level 1 and later ones go into num, so level plus num
    /// counts copies as long as nothing is upgraded.
    /// </summary>
    private int Copies => m_Cards.GetCardList().Sum(card => card.num + card.level);

    [Fact]
    public void A_coin_box_costs_25_coins_and_its_three_cards_are_credited_once()
    {
        m_Game.Coin.Value = 30;

        CardDraw draw = m_Cards.OpenBox(CardBoxType.Coin, m_Game)!;
        Assert.Null(m_Cards.OpenBox(CardBoxType.Coin, m_Game));
        Assert.Equal((5, 3, 0), (m_Game.Coin.Value, draw.Cards.Count, Copies));

        Assert.True(m_Cards.Credit(draw));
        Assert.False(m_Cards.Credit(draw));
        Assert.Equal(3, Copies);
    }

    [Fact]
    public void A_money_box_costs_the_island_price_and_raises_the_next_one_fourteen_times()
    {
        // The second price is 14 × 7.5e8 = 1.05e10. After both payments 8.75e9 is left, less than
        // even that second price, so the third box is refused.
        m_Game.Island.money.Value = 2e10;
        Assert.Equal(7.5e8, m_Cards.GetMoneyBoxPrice(1).Value);

        Assert.NotNull(m_Cards.OpenBox(CardBoxType.Money, m_Game));
        Assert.Equal(1.05e10, m_Cards.GetMoneyBoxPrice(1).Value);
        Assert.NotNull(m_Cards.OpenBox(CardBoxType.Money, m_Game));
        Assert.False(m_Cards.CanOpenBox(CardBoxType.Money, m_Game));
        Assert.Null(m_Cards.OpenBox(CardBoxType.Money, m_Game));

        Assert.Equal(2e10 - 7.5e8 - 1.05e10, m_Game.Island.money.Value);
        Assert.Equal(7.5e8 + 1.05e10, m_Game.Island.MoneySpent.Value);
    }

    [Fact]
    public void An_owned_box_uses_one_of_the_boxes_held()
    {
        RestaurantGameEntry.Shop!.TreasureBoxCount = 1;
        Assert.NotNull(m_Cards.OpenBox(CardBoxType.Owned, m_Game));
        Assert.Null(m_Cards.OpenBox(CardBoxType.Owned, m_Game));
        Assert.Equal(0, RestaurantGameEntry.Shop.TreasureBoxCount);
    }

    [Fact]
    public void Two_free_draws_opened_together_credit_one_box_and_restart_the_timer()
    {
        // Opening does not start the free timer, so both draws exist at once. Crediting the first
        // starts it, and the second is then refused.
        CardDraw first = m_Cards.OpenBox(CardBoxType.Free, m_Game)!;
        CardDraw second = m_Cards.OpenBox(CardBoxType.Free, m_Game)!;

        Assert.True(m_Cards.Credit(first));
        Assert.False(m_Cards.Credit(second));

        Assert.Equal(3, Copies);
        Assert.False(m_Cards.CanOpenBox(CardBoxType.Free, m_Game));
        m_Scope.Clock.Advance(TimeSpan.FromHours(12));
        Assert.True(m_Cards.CanOpenBox(CardBoxType.Free, m_Game));
    }

    [Fact]
    public void A_box_holding_the_same_card_three_times_credits_every_copy()
    {
        // A fixed roll of 150 picks card 2 each time. One copy unlocks it and the other two meet
        // the level 1 need of 2.
        var sameCard = new CardComponent(RestaurantGameEntry.Setting!, (_, _) => 150);
        sameCard.Load();
        m_Game.Coin.Value = 25;

        CardDraw draw = sameCard.OpenBox(CardBoxType.Coin, m_Game)!;
        sameCard.Credit(draw);

        Assert.Equal([2, 2, 2], draw.Cards.Select(card => card.Id));
        CardData card = sameCard.GetCard(2)!;
        Assert.Equal((1, 2, true), (card.level, card.num, card.CanUpgrade));
    }
}
