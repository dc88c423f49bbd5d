/*
 * Plays the stored solutions of six levels from the first move to the arrival of the next level.
 * The account starts at the given level, the moves are sent as swipes one by one, and the win must
 * raise its two events, advance the account and, once the rewards are declined, bring in a new
 * game while the old cube is destroyed.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeLevelPlayThroughTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(250)]
    [InlineData(498)]
    [InlineData(499)]
    public void Playing_the_stored_solution_as_swipes_wins_the_level_and_after_its_reward_the_next_one_slides_in(int level)
    {
        using var host = new CubeSceneHost(cubeLevel: level);
        CubeGame game = host.Main.currentGame!;
        Assert.Equal(level, game.currentLevel);
        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 300), "the level did not slide into view");
        var events = new List<string>();
        game.EventListener += events.Add;

        foreach (Direction move in CommittedSolutions.MovesOf(level))
        {
            // No event may have come before a move is sent, so the level can't be won ahead of its
            // last move.
            Assert.Empty(events);
            host.SwipeFace(game, move);
            host.StepUntilIdle(game);
        }
        Assert.Equal(1f, game.State.progress);
        Assert.Equal(game.Cube!.pathTiles.Count, game.State.posPassed.Count);
        Assert.True(host.Driver.StepUntil(() => events.Count == 2, 400), "the level did not end");

        Assert.Equal(["gameOver", "end"], events);
        Assert.True(game.levelPassed);
        Assert.True(game.finished);
        Assert.All(game.Cube.pathTiles, tile => Assert.True(tile.filled));
        // At the highest level the number stays as it is, so the following level has the same
        // number but must still be a new game object.
        int next = Math.Min(level + 1, AccountData.MaxCubeLevel);
        Assert.Equal(next, com.tavrin.Orvanta.GameEntry.account!.cubeLevel);
        Assert.Same(game, host.Main.currentGame);

        host.Fixture.DeclineRewardChain(host.Main, game);
        CubeGame following = host.Main.currentGame!;
        Assert.NotSame(game, following);
        Assert.Equal(next, following.currentLevel);
        Assert.Same(following, host.Controller.Game);

        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2 && game.View!.GameObject.IsDestroyed, 300),
            "the passed level was not removed once the next one was in view");
        Assert.False(following.View!.GameObject.IsDestroyed);
    }
}
