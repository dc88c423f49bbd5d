using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class SolicitTests
{
    /// <summary>
    /// The bound starts at 4 s and drops by 0.5 s per further shop, down to 1 s: 3 shops give 4 - 2
    /// * 0.5 = 3.
    /// </summary>
    public static TheoryData<int, float> Bounds() => new()
    {
        { 1, 4f }, { 2, 3.5f }, { 3, 3f }, { 4, 2.5f }, { 5, 2f }, { 6, 1.5f }, { 7, 1f }, { 8, 1f },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Spawn_intervals_shrink_with_the_shop_count(int shops, float bound)
    {
        Assert.Equal(bound, VisitorSolicitController.MaxInterval(shops));
        // Shops are added to the record before the trip starts; the loop begins at 1 because shop
        // 0 is not added here.
        using var island = new IslandFixture(beforeTrip: record =>
        {
            for (int i = 1; i < shops; i++)
                record.AddShopData(i, new ShopData(1));
        });
        VisitorSolicitController controller = island.Island.visitorSolicitController;
        // Intervals vary from draw to draw, so many are checked against the range.
        for (int draw = 0; draw < 200; draw++)
        {
            controller.ResetSolicitVisitorTime();
            Assert.InRange(controller.m_AutoSolicitVisitorTimeCounter.Interval, 1f, bound);
        }
    }

    [Fact]
    public void Fast_mode_spawns_every_0_6_seconds_and_twice_in_a_row_lasts_240_seconds()
    {
        using var island = new IslandFixture();
        VisitorSolicitController controller = island.Island.visitorSolicitController;
        controller.AddSolicitVisitorSpeedUpTime(120);
        controller.AddSolicitVisitorSpeedUpTime(120);
        Assert.Equal(240f, controller.TurboTimeDuration);
        Assert.Equal(VisitorSolicitController.FastInterval, controller.m_AutoSolicitVisitorTimeCounter.Interval);

        // Two calls of 120 s add up to 240: at 239 s fast mode still runs, at 241 s it is over and
        // the one-shop range of 1 to 4 s applies again.
        island.StepSeconds(239f);
        Assert.True(controller.IsTurbo);
        Assert.Equal(VisitorSolicitController.FastInterval, controller.m_AutoSolicitVisitorTimeCounter.Interval);
        island.StepSeconds(2f);
        Assert.False(controller.IsTurbo);
        Assert.InRange(controller.m_AutoSolicitVisitorTimeCounter.Interval, 1f, 4f);
    }

    [Fact]
    public void Tapping_the_entrance_counts_but_calls_no_visitor()
    {
        using var island = new IslandFixture();
        island.Empty();
        int heard = 0;
        island.Island.eventListener += (_, e) => heard += e is SolicitVisitorEventArgs ? 1 : 0;
        int before = island.Island.visitors.Count;
        island.Island.SolicitVisitor();
        // Gives a visitor a few frames to appear before the count is compared.
        island.StepFrames(3);
        Assert.Equal(1, heard);
        Assert.Equal(before, island.Island.visitors.Count);
        Assert.NotNull(island.Island.Entrance);
    }
}
