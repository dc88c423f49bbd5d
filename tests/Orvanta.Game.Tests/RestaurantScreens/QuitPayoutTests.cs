/*
 * Plays a reward up to the moment its icons start to fly, quits the game and then reads the saved
 * player data from disk. Act performs the player's part and StoredPlayerData opens the settings
 * file the way a new start would. The second test counts log lines to show that shutdown work runs
 * once, however often quitting is asked for.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

/// <summary>A reward the player was shown is in the store after the game quits, even while its icons still fly.</summary>
[Collection(SerialCollection.Name)]
public sealed class QuitPayoutTests
{
    // Far above what the collector deposits during a test.
    private const double Profit = 1e9;

    // What the player did just before the quit, the money (in offline profits) and the coins it must have paid.
    [Theory]
    [InlineData("Collect", 1, 0)]
    [InlineData("Triple", 3, -25)]
    [InlineData("OfflineFormOpen", 1, 0)]
    [InlineData("StarterPack", 0, 100)]
    [InlineData("FreeCoins", 0, 4)]
    public void A_reward_still_flying_when_the_game_quits_is_in_the_last_save(string action, int profits, int coins)
    {
        // Declared outside the using block because the save is read after the trip has been
        // disposed.
        string folder;
        double money;
        int coinsBefore;
        using (var trip = new RestaurantTrip())
        {
            folder = trip.Game.DataDirectory;
            // Enough for the 25 coins that the triple option costs. Set before the balances are
            // noted, so it does not count as a change.
            trip.Player.coin.Value = 30;
            coinsBefore = trip.Coins;
            money = trip.Island.money.Value;
            Act(trip, action);
            // A tenth of a second: the icons are still on their way to the counters.
            trip.Driver.StepFrames(6);
            trip.Game.Host.Quit();
        }

        var stored = PlayerData.FromJson(StoredPlayerData(folder));
        // The spare 1e8 covers collector deposits and is a tenth of one profit, so a missing or
        // doubled payment falls outside the range.
        Assert.InRange(stored.Money.Value - money, profits * Profit, profits * Profit + 1e8);
        Assert.Equal(coinsBefore + coins, stored.coin.Value);
    }

    [Fact]
    public void Quitting_shuts_the_island_down_once_and_the_host_going_away_after_it_does_not_again()
    {
        var lines = new List<string>();
        Action<Orvanta.Engine.Core.LogLevel, string> sink = (_, line) => lines.Add(line);
        using (var trip = new RestaurantTrip())
        {
            Orvanta.Engine.Core.Log.Written += sink;
            trip.Game.Host.Quit();
            // The second quit and the disposal that follows are both chances for the shutdown to
            // run again.
            trip.Game.Host.Quit();
        }
        // Removed only after the trip is disposed, so lines written during disposal are counted.
        // Log.Written is static and would otherwise keep calling the sink in later tests.
        Orvanta.Engine.Core.Log.Written -= sink;

        Assert.Single(lines, line => line == "Game ShutDown");
        Assert.Single(lines, line => line == "[ShopGame]SaveLeaveTime");
    }

    /// <summary>
    /// The two store actions return early, and the others open the offline form first.
    /// OfflineFormOpen matches no case, so the form is left open and quitting itself has to pay the
    /// plain amount.
    /// </summary>
    private static void Act(RestaurantTrip trip, string action)
    {
        switch (action)
        {
            case "StarterPack":
                trip.Tap("Store");
                trip.Tap("PurchaseTab");
                trip.Tap("Purchase11Button");
                trip.Tap("Confirm");
                // Asserted so that a missing button fails here and not later as a wrong balance.
                Assert.True(trip.Driver.Tap("Confirm"));
                return;
            case "FreeCoins":
                trip.Tap("Store");
                trip.Tap("FreeCoinButton");
                Assert.True(trip.Driver.Tap("Take"));
                trip.Driver.StepFrames(6);
                // The confirmation may or may not have appeared after these frames; it is tapped
                // only if it is there.
                if (trip.Driver.FindElement("Confirm") != null)
                    Assert.True(trip.Driver.Tap("Confirm"));
                return;
        }
        UI_Tips.Open(new UITipsDto(TimeSpan.FromHours(2), new Money(Profit), null));
        trip.Driver.StepSeconds(0.3f);
        switch (action)
        {
            case "Collect":
                Assert.True(trip.Driver.Tap("Collect"));
                break;
            case "Triple":
                trip.Tap("Triple");
                Assert.True(trip.Driver.Tap("CoinConfirm"));
                break;
        }
    }

    private static string StoredPlayerData(string folder)
    {
        // A separate store on the same file, loaded from disk, so only what was really saved is
        // seen and not the game's values in memory.
        var store = new Orvanta.Engine.Settings.SettingStore(Path.Combine(folder, "settings.json"));
        store.Load();
        return store.GetString(RestaurantGameEntry.PlayerDataKey);
    }
}
