using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>A whole game taken to the restaurant island, stepped headless at 1/60 s.</summary>
public sealed class IslandFixture : IDisposable
{
    public IslandFixture(Action<IslandData>? beforeTrip = null, ManualClock? clock = null, Action<SettingStore>? prepare = null)
    {
        Game = new GameFixture(clock: clock, prepare: prepare);
        Game.StartToMain();
        beforeTrip?.Invoke(RestaurantGameEntry.playerData!.GetIslandData(1)!);
        Assert.True(Game.Driver.Tap("TapToPlay"));
        Assert.True(Game.Driver.Tap("Island"));
        Assert.True(Game.Driver.StepUntil(() => Game.Procedure is Restaurant.ProcedurePlay { game: { State: GameState.Play } }, 900),
            "the island did not start playing");
    }

    public GameFixture Game { get; }

    public ShopGame Island => ((Restaurant.ProcedurePlay)Game.Procedure!).game!;

    public IslandData Record => Island.islandData;

    public void StepFrames(int frames) => Game.Driver.StepFrames(frames);

    public void StepSeconds(float seconds) => Game.Driver.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Game.Driver.StepUntil(condition, (int)(maxSeconds * 60f));

    /// <summary>No more visitors come by themselves; tests call them.</summary>
    public void StopSpawning() => Island.visitorSolicitController.m_AutoSolicitVisitorTimeCounter.Stop();

    /// <summary>Stops the visitors coming and waits until those on the island have gone.</summary>
    public void Empty()
    {
        StopSpawning();
        Assert.True(StepUntil(() => Island.visitors.Count == 0, 60f), "visitors stayed on the island");
    }

    /// <summary>Calls one visitor and waits until it stands at the entry.</summary>
    public Visitor Spawn()
    {
        var known = new HashSet<int>(Island.visitors.Keys);
        Island.CreateVisitor();
        Assert.True(StepUntil(() => Island.visitors.Keys.Any(id => !known.Contains(id)), 1f), "no visitor appeared");
        return Island.visitors.Values.First(v => !known.Contains(v.Id));
    }

    /// <summary>Takes the money collector off the island, so nothing but the test empties the tills.</summary>
    public void StopCollector()
    {
        GameEntry.Entity.HideEntity(Island.Manager!.Id);
        StepFrames(1);
    }

    /// <summary>Stops a visitor where it stands, so a test can place orders for it.</summary>
    public static void Freeze(Visitor visitor) => GameEntry.Fsm.DestroyFsm((FsmBase)visitor.Fsm!);

    public void Dispose() => Game.Dispose();
}
