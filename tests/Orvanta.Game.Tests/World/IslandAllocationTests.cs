using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>
/// Once its pools are warm the island allocates nothing per frame: kitchens, payments and their floating amounts,
/// walkers, the collector's trips, the timers, level upgrades and the restaurant's screens over it.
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
        using BusyIsland busy = Warm(mainScreen);

        (long allocated, int levelsBought) = QuietWindow(busy);

        Assert.True(busy.Game.visitors.Count >= Crowd / 2, "the crowd was not there");
        Assert.True(levelsBought > 0, "no level was bought while measuring");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_screens_the_main_screen_opens_allocate_nothing_per_frame_over_the_warm_island()
    {
        using BusyIsland busy = Warm(mainScreen: true);
        var allocated = new Dictionary<string, long>();

        foreach (string button in new[] { "ShopDetails", "Cards", "Magic", "Collector", "Tasks", "Store", "Map" })
        {
            Assert.True(busy.Island.Game.Driver.Tap(button), $"no {button} on the main screen");
            busy.Step(Crowd, 60);
            Assert.False(UIManager.MainTop(busy.Island.Game.Host.UI), $"{button} opened no screen");
            allocated[button] = QuietWindow(busy).Allocated;
            foreach (UIForm form in UIExtension.GetAllPopup(busy.Island.Game.Host.UI))
                busy.Island.Game.Host.UI.CloseUIForm(form);
            busy.Step(Crowd, 60);
        }

        Assert.All(allocated, screen => Assert.True(screen.Value == 0, $"{screen.Key}: {screen.Value} B"));
    }

    /// <summary>
    /// A rush parks visitors of every look beyond what the crowd needs; then the crowd fills the order pool, the
    /// food of each kind and the paid amounts, and the main screen's five-minute award flies once.
    /// </summary>
    private static BusyIsland Warm(bool mainScreen)
    {
        var busy = new BusyIsland(mainScreen);
        busy.Step(Rush, 20 * 60);
        busy.Step(Crowd, WarmSeconds * 60);
        return busy;
    }

    /// <summary>
    /// The bytes of the first window of frames in which nothing new was built: a visitor showing its face for the
    /// first time still builds it. The periodic save is put just before each window.
    /// </summary>
    private static (long Allocated, int LevelsBought) QuietWindow(BusyIsland busy)
    {
        for (int window = 0; window < Windows; window++)
        {
            RestaurantGameEntry.SaveChanged();
            int shown = busy.EntitiesShown;
            int levels = Levels(busy.Game);
            long before = GC.GetAllocatedBytesForCurrentThread();
            busy.Step(Crowd, WindowFrames);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (busy.EntitiesShown == shown)
                return (bytes, Levels(busy.Game) - levels);
        }
        Assert.Fail("every window still built new entities");
        return default;
    }

    private static int Levels(ShopGame game) => game.shops.Values.Sum(shop => shop.Level);
}
