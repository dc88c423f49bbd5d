using Restaurant;

namespace Orvanta.Game.Tests.World;

/// <summary>
/// Once its pools are warm the island allocates nothing per frame: kitchens, payments and their floating amounts,
/// walkers, the collector's trips, the timers, level upgrades and, when it is open, the main screen.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class IslandAllocationTests
{
    private const int Crowd = 60;
    private const int Rush = 300;
    private const int WarmSeconds = (int)RewardBalloon.AwardInterval + (int)Animation_Random.FlightSeconds + 10;
    private const int WindowFrames = 10 * 60;
    private const int Windows = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_warm_busy_island_allocates_nothing_per_frame(bool mainScreen)
    {
        using var busy = new BusyIsland(mainScreen);
        // A rush parks visitors of every look beyond what the crowd needs; then the crowd fills the order pool, the
        // food of each kind and the paid amounts, and the main screen's five-minute award flies once.
        busy.Step(Rush, 20 * 60);
        busy.Step(Crowd, WarmSeconds * 60);

        // A visitor showing its face for the first time still builds it: only a window in which nothing new was
        // built counts, and the periodic save is put just before each window.
        long allocated = -1;
        int levelsBought = 0;
        for (int window = 0; window < Windows && allocated < 0; window++)
        {
            RestaurantGameEntry.SaveChanged();
            int shown = busy.EntitiesShown;
            int levels = Levels(busy.Game);
            long before = GC.GetAllocatedBytesForCurrentThread();
            busy.Step(Crowd, WindowFrames);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (busy.EntitiesShown == shown)
            {
                allocated = bytes;
                levelsBought = Levels(busy.Game) - levels;
            }
        }

        Assert.True(allocated >= 0, "every window still built new entities");
        Assert.True(levelsBought > 0, "no level was bought while measuring");
        Assert.True(busy.Game.visitors.Count >= Crowd / 2, "the crowd was not there");
        Assert.Equal(0, allocated);
    }

    private static int Levels(ShopGame game) => game.shops.Values.Sum(shop => shop.Level);
}
