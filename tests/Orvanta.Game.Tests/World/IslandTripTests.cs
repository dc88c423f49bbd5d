/*
 * Drives the whole game from the main procedure to the island and back, checking on the way that
 * money adds up and at the end that nothing is left over. The test method only hooks the static
 * log and unhooks it in a finally block, while Trip does the playing. Trip takes counts of
 * listeners and state machines before it leaves, plays, unlocks a shop, passes a prestige, goes
 * back and compares the counts. A MoneyLedger follows the money throughout and must be told of new
 * shops after each step that can open one.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>The whole trip through the real procedures: from the cube game to a working island and back.</summary>
[Collection(SerialCollection.Name)]
public sealed class IslandTripTests
{
    [Fact]
    public void A_visit_serves_visitors_buys_a_plot_passes_a_prestige_and_returns_leaving_nothing_behind()
    {
        var lines = new List<(LogLevel Level, string Text)>();
        using var game = new GameFixture();
        void Hear(LogLevel level, string text) => lines.Add((level, text));
        Log.Written += Hear;
        try
        {
            Trip(game, lines);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    private static void Trip(GameFixture game, List<(LogLevel Level, string Text)> lines)
    {
        game.StartToMain();
        EventBus bus = game.Host.Event;
        int[] watched = [EventIds.ShowEntitySuccess, EventIds.ShowEntityFailure, EventIds.HideEntityComplete, EventIds.OpenUIFormSuccess];
        // Taken once the main procedure runs, so the comparison after the return sees only what
        // the trip itself added.
        int[] listenersBefore = watched.Select(bus.Count).ToArray();
        int machinesBefore = game.Host.Fsm.Count;

        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay, 60));
        // The later search for warnings starts here, when the play procedure is already current
        // but its game may still be loading.
        int tripStart = lines.Count;
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay { game.State: GameState.Play }, 900));
        ShopGame island = ((Restaurant.ProcedurePlay)game.Procedure!).game!;
        Assert.Same(island, ShopGame.CurrentGame);
        Assert.NotNull(island.Manager);
        Assert.IsType<Shop>(island.IndexBuildings[0]);

        var ledger = new MoneyLedger(island);
        ledger.WatchNewShops();
        double money = island.Money.Value;
        game.Driver.StepSeconds(180f);
        Assert.True(island.GetShopByIndex(0)!.m_OrderCompletedCount > 10);
        Assert.True(ledger.Deposited > 0, "the collector brought nothing home");
        // Deposits must explain the whole change in money, so any other gain or cost during these
        // 180 seconds would fail here.
        Assert.Equal(money + ledger.Deposited, island.Money.Value, 6);

        island.Money.Value += 100;
        Assert.True(island.UnlockShop(1, CurrencyType.Money));
        Assert.True(game.Driver.StepUntil(() => island.GetShopByIndex(1) != null, 300));
        // Must come before the next steps: a payment into an unwatched till would count as held
        // but not as paid, and the ledger would no longer balance.
        ledger.WatchNewShops();
        game.Driver.StepSeconds(60f);
        Assert.True(island.GetShopByIndex(1)!.m_OrderCompletedCount > 0);

        ledger.Prestige();
        var states = new List<GameState>();
        Assert.True(game.Driver.StepUntil(() =>
        {
            // Records a state only when it differs from the last one, so the list shows the
            // sequence of states however many steps each lasts.
            if (states.Count == 0 || states[^1] != island.State)
                states.Add(island.State);
            return island.State == GameState.Play;
        }, 900));
        Assert.Equal([GameState.Reload, GameState.Play], states);
        ledger.WatchNewShops();
        Assert.Single(island.shops);
        // The prestige takes the bought shop away again, and position 1 is back to a plot.
        Assert.IsType<ShopField>(island.IndexBuildings[1]);
        Assert.Equal(1, lines.Count(l => l.Text.StartsWith("GameEntry.Advertisement.Playing", StringComparison.Ordinal)));
        game.Driver.StepSeconds(30f);
        ledger.AssertBalanced();

        int tripEnd = lines.Count;
        Assert.True(game.Driver.Tap("Back"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain, 300));
        game.Driver.StepFrames(3);

        Assert.Null(ShopGame.CurrentGame);
        Assert.Null(RestaurantGameEntry.RunningGame);
        Assert.Equal(0, game.Host.Entity.EntityCount);
        Assert.Equal(listenersBefore, watched.Select(bus.Count).ToArray());
        Assert.Equal(machinesBefore, game.Host.Fsm.Count);
        Assert.False(game.Host.Scene.SceneIsLoaded(Restaurant.ProcedurePlay.GameSceneAsset));
        // Searches the log from the start of the test, while the check for warnings below looks
        // only at the trip.
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Exception);
        // A trip there and back is normal play: nothing in it is a warning or an error.
        Assert.Empty(lines.Skip(tripStart).Take(tripEnd - tripStart)
            .Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => l.Text));
        // The leave time equals the start time although minutes were stepped, so stepping does not
        // move the clock it is taken from.
        Assert.True(RestaurantGameEntry.playerData!.GetIslandData(1)!.LastLeaveTime == GameFixture.Start);
    }
}
