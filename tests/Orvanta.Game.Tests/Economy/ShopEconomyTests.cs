/*
 * Checks the restaurant's shop prices in two layers. ShopData works out prices, styles and upgrade
 * sums from its table row and level, while ShopEconomy adds card and keeper bonuses, pays from the
 * island's money and reports each purchase. The tests set up tables and a FakeIsland around one
 * IslandData, then set its money directly to reach exact limits.
 */
using Orvanta.Engine.Localization;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class ShopEconomyTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    private readonly IslandData m_Island = new();
    private readonly FakeIsland m_Game;

    /// <summary>
    /// Field initialisers run first, so the scope exists here; the tables are set before any shop
    /// looks up its row.
    /// </summary>
    public ShopEconomyTests()
    {
        m_Scope.UseTables();
        m_Game = new FakeIsland(m_Island);
    }

    public void Dispose() => m_Scope.Dispose();

    private static ShopData Shop(int shopId, int level = 1)
    {
        var shop = new ShopData(new ShopConfig { shopIndex = shopId - 1, shopId = shopId }) { level = level };
        // Without a row all prices would be 0 and many checks would compare nothing with nothing,
        // so a missing row fails here at once.
        Assert.NotNull(shop.Config);
        return shop;
    }

    [Fact]
    public void Commodity_price_is_row_price_times_research_times_multiplier_times_level()
    {
        ShopData shop = Shop(2, level: 3);
        shop.commodityData.level = 1;
        // The factors follow the test's name: 9 from the row, 2 for research, 2 for the multiplier
        // and 3 for the level, 108 in all. Divided by 2.5 that is a profit speed of 43.2.
        Assert.Equal(9d * 2 * 2 * 3, shop.CommodityPrice.Value);
        Assert.Equal(shop.CommodityPrice.Value / 2.5, shop.profitSpeed.Value, 9);
    }

    [Theory]
    [InlineData(49, 50)]
    [InlineData(99, 100)]
    [InlineData(149, 150)]
    public void Price_jumps_five_times_at_every_fiftieth_level(int before, int at)
    {
        ShopData shop = Shop(1);
        double ratio = shop.GetLevelCommodityPrice(at).Value / shop.GetLevelCommodityPrice(before).Value;
        // The price also grows in step with the level, so the ratio is a little over five: from 49
        // to 50 it is 5 * 50 / 49, about 5.10.
        Assert.Equal(5d * at / before, ratio, 12);
    }

    /// <summary>
    /// The step is the remainder of the level by the count: 57 by 50 leaves 7 and 100 leaves 0. A
    /// count of 0 must give 0 instead of a division by zero, and the price must stay positive.
    /// </summary>
    [Theory]
    [InlineData(57, 50, 7)]
    [InlineData(100, 50, 0)]
    [InlineData(12, 0, 0)]
    public void Power_step_counts_towards_the_next_jump(int level, int count, int step)
    {
        ShopData shop = Shop(1, level);
        shop.PowerStepLevelCount = count;
        Assert.Equal(step, shop.PowerStep);
        Assert.True(shop.CommodityPrice.Value > 0);
    }

    [Fact]
    public void Style_follows_the_level()
    {
        ShopData shop = Shop(1, level: 12);
        // Style numbers start at 0, so style 1 shows sprite s_2. After the last style the next
        // level is given as -1.
        Assert.Equal((1, 25), (shop.StyleIndex, shop.NextStyleLevel));
        Assert.Equal(("s_2", "s_3"), (shop.SpriteId(Language.English), shop.NextStyleSpriteId(Language.English)));
        shop.level = 60;
        Assert.Equal((3, -1), (shop.StyleIndex, shop.NextStyleLevel));
        Assert.False(shop.HasNextStyle(Language.English));
    }

    [Fact]
    public void Upgrade_price_sums_every_level_up_to_the_target()
    {
        ShopData shop = Shop(1, level: 5);
        Assert.Equal(0d, shop.GetUpgradePrice(5).Value);
        Assert.Equal(0d, shop.GetUpgradePrice(2).Value);
        // From level 5 to 7 two steps are paid, about 6.00 and 6.42. The factor stays a float here
        // too, since its rounding would show within the 12 digits compared.
        double expected = 4 * Math.Pow(1.07f, 6) + 4 * Math.Pow(1.07f, 7);
        Assert.Equal(expected, shop.GetUpgradePrice(7).Value, 12);
    }

    [Fact]
    public void Money_exactly_equal_to_the_next_price_buys_one_level_but_is_not_enough()
    {
        ShopData shop = Shop(1, level: 5);
        var economy = new ShopEconomy(shop, m_Game);
        m_Island.money.Value = economy.upgradePrice.Value;

        Assert.Equal(6, economy.GetMaxUpgradeLevel());
        // The boundary is inclusive for buying, in GetMaxUpgradeLevel, CanAffordNextLevel and
        // Upgrade, but strict in MoneyEnough, which wants more than the price.
        Assert.False(economy.MoneyEnough(6));
        Assert.True(economy.CanAffordNextLevel);
        // The next smaller double, the least possible shortfall, is already too little.
        m_Island.money.Value = Math.BitDecrement(m_Island.money.Value);
        Assert.False(economy.CanAffordNextLevel);
        m_Island.money.Value = economy.upgradePrice.Value;
        Assert.True(economy.Upgrade());
        Assert.Equal((6, 0d), (shop.level, m_Island.money.Value));
        Assert.Equal([1], m_Game.LevelsBought);
    }

    [Fact]
    public void Upgrading_to_the_current_level_or_without_money_changes_nothing()
    {
        ShopData shop = Shop(1, level: 5);
        var economy = new ShopEconomy(shop, m_Game);
        m_Island.money.Value = 1_000_000;
        Assert.False(economy.Upgrade(5));
        Assert.False(economy.Upgrade(3));

        // One is below the price of about 6.00 for level 6. A refused purchase must leave level,
        // money, the spent total and the game's list untouched.
        m_Island.money.Value = 1;
        Assert.False(economy.Upgrade());
        Assert.Equal((5, 1d, 0d), (shop.level, m_Island.money.Value, m_Island.MoneySpent.Value));
        Assert.Empty(m_Game.LevelsBought);
    }

    [Fact]
    public void Several_levels_at_once_are_paid_and_counted_together()
    {
        ShopData shop = Shop(1, level: 1);
        var economy = new ShopEconomy(shop, m_Game);
        m_Island.money.Value = 1e6;
        int target = economy.GetMaxUpgradeLevel();
        // Both target and price depend on the current level, so they are taken before the
        // purchase.
        double price = economy.GetUpgradePrice(target).Value;

        Assert.True(economy.Upgrade(target));

        Assert.Equal(target, shop.level);
        // Several levels make one report carrying their number, not one report per level.
        Assert.Equal([target - 1], m_Game.LevelsBought);
        Assert.Equal(price, m_Island.MoneySpent.Value);
        // The target was the highest affordable level, so what is left must not pay for another.
        Assert.True(m_Island.money.Value < economy.upgradePrice.Value);
    }

    [Fact]
    public void The_discount_card_lowers_every_upgrade_price()
    {
        ShopData shop = Shop(1, level: 10);
        var economy = new ShopEconomy(shop, m_Game);
        economy.SetCardCalculator(new FakeCards(discount: 0.65f));
        // The discount is the share still paid, not the part taken off: 0.65 leaves 65 percent of
        // the price.
        Assert.Equal(shop.GetUpgradePrice(20).Value * 0.65f, economy.GetUpgradePrice(20).Value);

        m_Island.money.Value = 12345;
        int target = economy.GetMaxUpgradeLevel();
        // The same money must reach further than the shop's own undiscounted count, so the search
        // has to use the lowered prices too.
        Assert.True(target > shop.GetMaxUpgradeLevel(m_Island.money));
        Assert.True(economy.Upgrade(target));
    }

    [Fact]
    public void Cards_and_special_keepers_multiply_the_order_price()
    {
        ShopData shop = Shop(1, level: 4);
        var economy = new ShopEconomy(shop, m_Game);
        double plain = shop.CommodityPrice.Value;
        Assert.Equal(plain, economy.CommodityPrice.Value);

        economy.SetCardCalculator(new FakeCards(commodity: 0.2f, profit: 0.1f));
        economy.SetMagicStoreKeepers(new FakeKeepers(total: 0.5f, favouriteCommodity: 1, favourite: 9f));

        // Worked out: 1.2 * 1.1 * (1.5 * 9) is 17.82. The keepers' total bonus and the favourite
        // factor multiply each other.
        float multiplier = (1f + 0.2f) * (1f + 0.1f) * ((1f + 0.5f) * 9f);
        Assert.Equal(plain * multiplier, economy.CommodityPrice.Value, 4);
        Assert.Equal(economy.CommodityPrice.Value * 13f, economy.CasherHeapFullValue.Value, 4);
        Assert.Equal(economy.CommodityPrice.Value / 1.5f, economy.ProductSpeed.Value, 4);
        // The base prices take only the commodity card's 1.2, leaving out the profit card and the
        // keepers: 1 becomes 1.2 and 2 becomes 2.4.
        Assert.Equal(1d * 1.2f, economy.BaseCommodityPrice.Value, 6);
        Assert.Equal(2d * 1.2f, economy.BaseCommodityPriceNextLevel.Value, 6);
    }

    /// <summary>
    /// One coin stands for 1800 seconds of income, rounded up. A cost of 60 at 0.001 per second
    /// takes 60000 seconds, 33.3 coins, so 34; at 1.0 it is far below one coin and the minimum of 3
    /// holds. No income, or a result too big for an int, gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.001, 34)]
    [InlineData(1.0, 3)]
    [InlineData(1e30, 3)]
    [InlineData(0.0, int.MaxValue)]
    [InlineData(1e-20, int.MaxValue)]
    public void Coin_price_of_a_field_is_half_an_hour_of_income_and_at_least_three(double profitSpeed, int coins)
    {
        var field = new ShopFieldData(new ShopConfig { shopIndex = 1, shopId = 2 }) { game = m_Game };
        m_Game.profitSpeed = new Money(profitSpeed);
        Assert.Equal(60d, field.UnlockCost.Value);
        Assert.Equal(coins, field.UnlockCoinCost);
    }

    [Fact]
    public void Unlimited_money_stops_where_the_price_outgrows_every_amount()
    {
        ShopData shop = Shop(1);
        // Endless money must not make the search endless. It stops at the last level whose summed
        // price is still finite, as the next sum overflows to infinity.
        int level = shop.GetMaxUpgradeLevel(new Money(double.PositiveInfinity));
        Assert.True(double.IsFinite(shop.GetUpgradePrice(level).Value));
        Assert.True(double.IsInfinity(shop.GetUpgradePrice(level + 1).Value));
    }

    /// <summary>
    /// With no game there is no income to measure the cost by, so the result is the same as for an
    /// income of zero.
    /// </summary>
    [Fact]
    public void A_field_without_a_running_game_cannot_be_bought_with_coins() =>
        Assert.Equal(int.MaxValue, new ShopFieldData(new ShopConfig { shopId = 2 }).UnlockCoinCost);

    [Fact]
    public void A_shop_without_a_row_has_no_prices()
    {
        var shop = new ShopData(1);
        Assert.Equal((0d, 0d), (shop.CommodityPrice.Value, shop.GetUpgradePrice(10).Value));
        // A price of 0 must not count as affordable without end: the level stays at 1 whatever the
        // money.
        Assert.Equal(1, shop.GetMaxUpgradeLevel(new Money(1e9)));
    }

    /// <summary>
    /// A new style begins at level 10, so 8 to 9 changes nothing and 9 to 10 does. From 8 to 30 the
    /// next border at 25 is crossed as well, yet there is still one event.
    /// </summary>
    [Theory]
    [InlineData(8, 9, false)]
    [InlineData(9, 10, true)]
    [InlineData(8, 30, true)]
    public void An_upgrade_reports_the_levels_and_marks_a_style_the_shown_model_does_not_have(int from, int to, bool styleChanged)
    {
        ShopData shop = Shop(1, level: from);
        var economy = new ShopEconomy(shop, m_Game);
        var upgrades = new List<UpgradeEventArgs>();
        economy.Upgraded += (_, e) => upgrades.Add(e);
        m_Island.money.Value = 1e9;

        Assert.True(economy.Upgrade(to));

        UpgradeEventArgs upgrade = Assert.Single(upgrades);
        Assert.Equal((from, to, styleChanged), (upgrade.FromLevel, upgrade.Level, upgrade.styleChanged));
        Assert.Equal(styleChanged, economy.StyleChanged);
        Assert.IsType<UpgradeCounterEventArgs>(Assert.Single(m_Game.Events));
    }

    [Fact]
    public void The_style_mark_stays_until_the_new_model_is_shown()
    {
        ShopData shop = Shop(1, level: 9);
        var economy = new ShopEconomy(shop, m_Game);
        m_Island.money.Value = 1e9;
        economy.Upgrade();
        // This step, from 10 to 11, crosses no border, yet the mark stays, because the style is
        // compared with the model shown and not with the level before.
        economy.Upgrade();
        Assert.True(economy.StyleChanged);

        // Telling the economy which style is now shown is what lets the mark clear; the following
        // upgrade to level 12 stays within style 1.
        economy.SetModelStyle(shop.StyleIndex);
        economy.Upgrade();

        Assert.Equal((1, false), (economy.ModelStyleIndex, economy.StyleChanged));
    }
}
