/*
 * Checks the restart of an island, where money spent beyond a billion is turned into magic beans
 * that are kept as reputation. The static calculations are tested first: the price of each bean,
 * the count for a given amount and the bonus on it. The last tests run Upgrade on an island and
 * check what it resets, what it keeps and what it returns.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class PrestigeTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public PrestigeTests() => m_Scope.UseTables();

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// The prices grow by 15 percent per bean: 800, then 920, up to 800 x 1.15^9 = 2814.3 for the
    /// tenth. Precision 0 compares them as whole numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 800d)]
    [InlineData(2, 920d)]
    [InlineData(10, 2814.3)]
    public void Bean_n_costs_800_times_1_15_to_the_n_minus_one(int n, double cost) =>
        Assert.Equal(cost, IslandData.CalcMagicBeanCost(n).Value, 0);

    /// <summary>
    /// Exactly one billion gives nothing, and a single unit more already gives the first bean. The
    /// count is the beans fully paid plus the one begun: a rest of 799 pays none and gives 1, a
    /// rest of 800 pays the first and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0d, 0)]
    [InlineData(1e9, 0)]
    [InlineData(1e9 + 1, 1)]
    [InlineData(1e9 + 799, 1)]
    [InlineData(1e9 + 800, 2)]
    [InlineData(1e9 + 801, 2)]
    public void Beans_count_the_money_spent_beyond_a_billion(double spent, int beans) =>
        Assert.Equal(beans, IslandData.CalcMagicBean(spent, 0f));

    [Fact]
    public void A_rest_used_up_exactly_still_counts_one_bean_more_than_paid()
    {
        // The rest here is 800 + 920 = 1720, exactly two beans. With nothing left over, the third
        // still counts as begun; one unit less pays only the first and gives 2.
        double twoBeans = 1e9 + IslandData.CalcMagicBeanCost(1).Value + IslandData.CalcMagicBeanCost(2).Value;
        Assert.Equal(3, IslandData.CalcMagicBean(twoBeans, 0f));
        Assert.Equal(3, IslandData.CalcMagicBean(twoBeans + 1, 0f));
        Assert.Equal(2, IslandData.CalcMagicBean(twoBeans - 1, 0f));
    }

    /// <summary>
    /// The bonus applies to the finished count and not to the money: 2 x 1.5 = 3, 2 x 1.25 = 2.5
    /// gives 3, and 3 x 1.25 = 3.75 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1e9 + 800, 0.5f, 3)]
    [InlineData(1e9 + 1000, 0.25f, 3)]
    [InlineData(1e9 + 2000, 0.25f, 4)]
    public void The_bean_card_raises_the_count_rounding_up(double spent, float bonus, int beans) =>
        Assert.Equal(beans, IslandData.CalcMagicBean(spent, bonus));

    /// <summary>
    /// Counting has to come to an end for infinity and NaN too, where subtracting prices never
    /// changes the rest. The result must fit the range below instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(1e30)]
    [InlineData(1e60)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    public void Any_amount_ends_with_a_sensible_count(double spent)
    {
        int beans = IslandData.CalcMagicBean(spent, 0f);
        Assert.InRange(beans, 0, 6000);
    }

    [Fact]
    public void Current_beans_use_the_attached_bean_card()
    {
        var island = new IslandData { MoneySpent = new Money(1e9 + 800), BeanAddition = new FakeCards(beans: 0.5f) };
        Assert.Equal(3, island.CurrentMagicBean);
        island.BeanAddition = null;
        Assert.Equal(2, island.CurrentMagicBean);
    }

    [Fact]
    public void Restart_leaves_one_shop_and_no_money_and_keeps_the_beans()
    {
        var island = new IslandData { level = 2, Reputation = 5, money = new Money(1e12), MoneySpent = new Money(1e9 + 800) };
        island.manager = new MortgageManagerData(1, 80);
        island.AddShopData(0, new ShopData(1) { level = 70 });
        island.AddShopData(4, new ShopData(2) { level = 9 });
        var seen = new List<double>();
        // The listener is attached before the restart. It hears a single 0, so the restart sets
        // the existing amount to zero and displays that listen to it stay connected.
        island.money.onValueChanged += (_, args) => seen.Add(args.Value);

        int granted = island.Upgrade();

        Assert.Equal(2, granted);
        // Reputation 5 + 2 beans = 7, and the level goes up by one. Money spent returns to 0, so
        // the same spending cannot be turned into beans twice.
        Assert.Equal((7, 3, 0d, 0d), (island.Reputation, island.level, island.money.Value, island.MoneySpent.Value));
        Assert.Equal([0d], seen);
        Assert.Equal(1, island.manager.level);
        ShopData only = Assert.Single(island.Shops.Values);
        Assert.Equal((0, 1, 1), (only.Index, only.commodityData.CommodityId, only.level));
        Assert.Equal(0, island.MaxUnlockShopIndex);
        Assert.Equal(0, island.CurrentMagicBean);
    }

    [Fact]
    public void Restart_with_a_given_bean_count_grants_exactly_that()
    {
        var island = new IslandData { MoneySpent = new Money(5e9) };
        // The ten beans are granted as given. The first ten cost only about 16,243 together, so
        // the four billion spent beyond the limit would count far more if it were worked out here.
        Assert.Equal(10, island.Upgrade(10));
        Assert.Equal(10, island.Reputation);
    }
}
