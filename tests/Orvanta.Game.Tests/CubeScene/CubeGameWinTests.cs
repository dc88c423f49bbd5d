/*
 * Checks the end of a won level: "gameOver" is raised when the last tile is painted and "end" once
 * the spin and the pause after it are over. Both tests use a level that a single North slide
 * completes, wait for the win and then step measured times. The level counts as passed from the
 * win on, but as finished only at the end.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeGameWinTests
{
    // The last tile is painted at 0; the spin takes 1.5 s and the level ends 1.5 s after it.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.4f, false)]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void A_level_ends_three_seconds_after_its_last_tile_is_painted(float secondsAfterLastTile, bool ended)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9400, SceneLevels.OneSlide());
        CubeGame game = host.StartPlayingLevel(9400);
        var events = new List<string>();
        // The listener has to be in place before the winning swipe, or "gameOver" would be missed.
        game.EventListener += events.Add;

        host.Controller.OnSwipeDirection("N");
        Assert.True(host.Driver.StepUntil(() => game.State.progress >= 1f, 60));
        host.Driver.StepSeconds(secondsAfterLastTile);

        Assert.Equal(ended ? ["gameOver", "end"] : ["gameOver"], events);
        Assert.Equal(ended, game.finished);
        Assert.True(game.levelPassed);
    }

    [Fact]
    public void Swipes_during_the_win_are_queued_but_never_run_and_the_fireworks_burst_after_the_spin()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9401, SceneLevels.OneSlide());
        CubeGame game = host.StartPlayingLevel(9401);
        var fireworks = host.Scene.FindComponent<GameWinFireworks>()!;

        host.Controller.OnSwipeDirection("N");
        Assert.True(host.Driver.StepUntil(() => game.CurrentState is CubeGameFsmStateGameOver, 60));
        CubePosition end = game.State.playerPos;
        // Neither call may move the figure once the level is won.
        host.Controller.OnSwipeDirection("S");
        game.Restart();
        Assert.False(fireworks.GameObject.ActiveSelf);
        host.Driver.StepSeconds(CubeGame.WinSpinDuration + 0.1f);
        Assert.True(fireworks.isPlaying);
        Assert.True(host.Driver.StepUntil(() => game.finished, 120));
        host.Driver.StepSeconds(fireworks.Duration);

        // The South swipe is still waiting: the playing state that would run it has been left for
        // good.
        Assert.Single(game.Commands);
        Assert.Equal(end, game.State.playerPos);
        Assert.Equal(end, game.Player!.pos);
        Assert.False(fireworks.GameObject.ActiveSelf);
        Assert.Null(game.CurrentState);
    }
}
