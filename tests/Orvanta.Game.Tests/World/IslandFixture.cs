using com.tavrin.Orvanta;
using Restaurant;

namespace Orvanta.Game.Tests.World;

/// <summary>A whole game taken to the restaurant island, stepped headless at 1/60 s.</summary>
public sealed class IslandFixture : IDisposable
{
    public IslandFixture(Action<Orvanta.Engine.SettingStore>? prepare = null, Orvanta.Engine.ManualClock? clock = null)
    {
        Game = new GameFixture(prepare: prepare, clock: clock);
        Game.StartToMain();
        Assert.True(Game.Driver.Tap("TapToPlay"));
        Assert.True(Game.Driver.Tap("Island"));
        Assert.True(Game.Driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play, 900), "the island did not start playing");
    }

    public GameFixture Game { get; }

    public ShopGame Island => ShopGame.CurrentGame!;

    public void StepSeconds(float seconds) => Game.Driver.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Game.Driver.StepUntil(condition, (int)(maxSeconds * 60f));

    public void Dispose() => Game.Dispose();
}
