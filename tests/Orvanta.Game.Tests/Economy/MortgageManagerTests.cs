/*
 * Checks the collector that brings in an island's money: its capacity, walking and collecting
 * times, upgrade costs, bonuses and timed turbo. Most tests build a manager at a chosen level and
 * compare its derived values with worked numbers. The turbo tests instead move the scope's clock,
 * as the time left is worked out from a stored deadline and the current time. The scope is created
 * for each test and disposed after it.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. That matters because the clock
/// and tables set up by the scope are reached through static members.
/// </summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class MortgageManagerTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Capacity is 60 x level x a step factor. Level 24 gives 60 x 24 = 1440, and level 25 triples:
    /// 60 x 25 x 3 = 4500. At 148 and 149 the factor is 243, five triplings. Level 150 multiplies
    /// it by 5 to 1215, and level 200 by 5 again to 6075. The rows sit on both sides of the steps
    /// to catch an off-by-one.
    /// </summary>
    [Theory]
    [InlineData(1, 60d)]
    [InlineData(24, 1440d)]
    [InlineData(25, 4500d)]
    [InlineData(148, 2_157_840d)]
    [InlineData(149, 2_172_420d)]
    [InlineData(150, 10_935_000d)]
    [InlineData(200, 72_900_000d)]
    public void Capacity_rises_by_the_level_and_in_steps(int level, double capacity)
    {
        var manager = new MortgageManagerData(1, level);
        Assert.Equal(capacity, manager.BaseLevelCapacity.Value);
        Assert.Equal(capacity, manager.Capacity.Value);
    }

    /// <summary>
    /// Both times shrink with the level and then stop at a floor: 1.5 for walking from level 1350
    /// and 0.2 for collecting from level 1440. Level 5000 shows that they do not fall further
    /// towards zero or below.
    /// </summary>
    [Theory]
    [InlineData(1, 3f, 2f)]
    [InlineData(150, 2.84f, 1.82f)]
    [InlineData(1349, 1.51f, 0.32f)]
    [InlineData(1350, 1.5f, 0.32f)]
    [InlineData(1439, 1.5f, 0.21f)]
    [InlineData(1440, 1.5f, 0.2f)]
    [InlineData(5000, 1.5f, 0.2f)]
    public void Walking_and_collecting_times_fall_to_their_floors(int level, float walk, float collect)
    {
        var manager = new MortgageManagerData(1, level);
        Assert.Equal(walk, manager.CalcLevelMoveTime(level), 4);
        Assert.Equal(collect, manager.CollectTime, 4);
        Assert.Equal(walk / 2f, manager.MoveTime, 4);
    }

    [Fact]
    public void Level_one_costs_about_ten_ninety_two_to_raise()
    {
        var manager = new MortgageManagerData(1, 1);
        Assert.Equal(10.92, manager.UpgradeCost.Value, 2);
        Assert.Equal(0d, manager.GetUpgradeCost(1).Value);
        // GetUpgradeCost takes a target level and adds the cost of each level after the current
        // one. From level 1 the target 3 costs level 2 plus level 3, and the target 1 costs
        // nothing.
        Assert.Equal(manager.CalcLevelCost(2).Value + manager.CalcLevelCost(3).Value, manager.GetUpgradeCost(3).Value);
    }

    [Fact]
    public void The_collector_card_adds_capacity_and_speed()
    {
        var manager = new MortgageManagerData(1, 30);
        manager.AddAddition(new CollectorCard());
        Assert.Equal(manager.CalcLevelMoveTime(30) / 1.75f, manager.MoveTime, 5);
        // 0.2f widened to double is not exactly 0.2, so the expected value uses the same float to
        // match at large capacities.
        Assert.Equal(manager.BaseLevelCapacity.Value * (1d + 0.2f), manager.Capacity.Value, 6);

        manager.AddAddition(new FakeKeepers(total: 0.5f, favouriteCommodity: 0, favourite: 1f));
        // Bonuses from different sources multiply: 1.2 x 1.5 = 1.8 times the base, not 1 + 0.2 +
        // 0.5 = 1.7.
        Assert.Equal(manager.BaseLevelCapacity.Value * (1d + 0.2f) * 1.5, manager.Capacity.Value, 6);

        // The preview for another level has to carry the attached bonuses along, or it would show
        // a capacity lower than the upgrade really gives.
        MortgageManagerData preview = manager.GetLevelData(31);
        Assert.Equal(preview.BaseLevelCapacity.Value * (1d + 0.2f) * 1.5, preview.Capacity.Value, 6);
    }

    [Fact]
    public void Max_level_for_money_sums_level_by_level_and_looks_at_most_1000_ahead()
    {
        var manager = new MortgageManagerData(1, 10);
        // The search stops 1000 levels ahead, 10 + 1000 = 1010, so even the largest double ends
        // it. Having exactly the summed cost is enough for level 12, one hundredth less stops at
        // 11, and no money returns the current level.
        Assert.Equal(1010, manager.GetMoneyMaxUpgradeLevel(new Money(double.MaxValue)));
        Assert.Equal(12, manager.GetMoneyMaxUpgradeLevel(manager.GetUpgradeCost(12)));
        Assert.Equal(11, manager.GetMoneyMaxUpgradeLevel(new Money(manager.GetUpgradeCost(12).Value - 0.01)));
        Assert.Equal(10, manager.GetMoneyMaxUpgradeLevel(Money.Zero));
    }

    /// <summary>
    /// A step spans 25 levels up to 149 and 50 from level 150. Level 149 is 24 past 125, level 150
    /// starts a new step at 0, and 260 is 10 past 250.
    /// </summary>
    [Theory]
    [InlineData(149, 25, 24)]
    [InlineData(150, 50, 0)]
    [InlineData(260, 50, 10)]
    public void Progress_bar_steps(int level, int count, int step)
    {
        var manager = new MortgageManagerData(1, 1);
        manager.SetLevel(level);
        Assert.Equal((count, step), (manager.PowerStepLevelCount, manager.PowerStep));
    }

    [Fact]
    public void A_second_turbo_replaces_the_first()
    {
        var manager = new MortgageManagerData(1, 1);
        Assert.False(manager.turbo);
        manager.AddTurboTime(MortgageManagerData.MortgageTurboTime);
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(2));
        manager.AddTurboTime(MortgageManagerData.MortgageTurboTime);
        // Three of the first five minutes were left. The new turbo sets the deadline afresh, so
        // the result is 5 minutes and not 3 + 5 = 8.
        Assert.Equal(TimeSpan.FromMinutes(5), manager.turboLeftTime);

        m_Scope.Clock.Advance(TimeSpan.FromMinutes(5));
        // The deadline itself still counts as running; the turbo ends only after it.
        Assert.True(manager.turbo);
        m_Scope.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(manager.turbo);
    }

    // Hours the clock is turned back while a turbo runs (ten years, a day, an hour).
    [Theory]
    [InlineData(87_660d)]
    [InlineData(24d)]
    [InlineData(1d)]
    public void A_clock_turned_back_never_runs_a_turbo_longer_than_one_turbo(double hoursBack)
    {
        var manager = new MortgageManagerData(1, 1);
        manager.AddTurboTime(MortgageManagerData.MortgageTurboTime);
        DateTime granted = m_Scope.Clock.Now;

        m_Scope.Clock.Now = granted.AddHours(-hoursBack);
        Assert.True(manager.turbo);
        // Without a cap, the time left would be the full turbo plus the hours turned back. Reading
        // it limits the time left to one turbo.
        Assert.Equal(MortgageManagerData.MortgageTurboTime, manager.turboLeftTime);
        // Read once on the turned-back clock, the deadline is saved at its cap.
        ((System.Text.Json.Serialization.IJsonOnSerializing)manager).OnSerializing();
        Assert.Equal(m_Scope.Clock.Now.Add(MortgageManagerData.MortgageTurboTime).Ticks, manager.m_TurboTimeTicks);

        m_Scope.Clock.Advance(MortgageManagerData.MortgageTurboTime + TimeSpan.FromSeconds(1));
        Assert.False(manager.turbo);
        // Two minutes after the grant lies inside the first turbo's window, but the lowered
        // deadline is already behind this time. Setting the clock forward again does not bring the
        // turbo back.
        m_Scope.Clock.Now = granted.AddMinutes(2);
        Assert.False(manager.turbo);
    }

    private sealed class CollectorCard : IMortgageManagerAddition
    {
        public float GetCapacityAddition() => 0.2f;

        public float GetMoveSpeedAddition() => 0.25f;
    }
}
