/*
 * Checks what counts as progress and what a restart resets. Progress is the number of distinct
 * tiles passed divided by the free tiles of the whole cube, so it grows only when a slide reaches
 * new ones. A restart returns the figure and the cube's rotation to the start but keeps the paint
 * and the progress. The tests swipe through the controller and let the queue run empty, except
 * where a restart has to hit a slide halfway.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeGameProgressTests
{
    // The walled top level has 42 free tiles: 9 on faces 0 and 5, 6 on each side face.
    [Theory]
    [InlineData("", 0)]
    [InlineData("W", 2)]
    [InlineData("W,W", 2)]
    [InlineData("W,E", 3)]
    [InlineData("W,E,W", 3)]
    [InlineData("W,N,E,E", 5)]
    public void Progress_is_the_share_of_free_tiles_the_figure_has_arrived_on(string swipes, int passed)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9300, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9300);

        foreach (string letter in swipes.Split(',', StringSplitOptions.RemoveEmptyEntries))
            host.Controller.OnSwipeDirection(letter);
        // For "W,N,E,E" the figure passes (1,1), (0,1), (0,2), (1,2) and (2,2) on the top face.
        // The last East is blocked and adds nothing, which leaves 5 of 42.
        host.StepUntilIdle(game);

        Assert.Equal(42, game.Cube!.pathTiles.Count);
        Assert.Equal(passed, game.State.posPassed.Count);
        Assert.Equal(passed / 42f, game.State.progress);
        Assert.All(game.State.posPassed, pos => Assert.True(game.Cube.GetTile(pos)!.filled));
    }

    [Fact]
    public void Restart_puts_the_figure_and_the_cube_back_as_the_level_started_and_keeps_the_paint()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        // Starts on face 3, so the cube starts turned; the slide South runs over to face 5.
        host.RegisterLevel(9301, CubeLevels.Open(3, new CubePosition(3, 1, 1), new CubePosition(1, 1, 1)));
        CubeGame game = host.StartPlayingLevel(9301);
        var startRotation = game.Cube!.Rotation;
        Assert.Equal(3, game.Cube.upFaceId);

        host.Controller.OnSwipeDirection("S");
        host.StepUntilIdle(game);
        Assert.NotEqual(3, game.Cube.upFaceId);
        // The set is copied, so a change made by the restart can't alter the expected value too.
        var painted = game.State.posPassed.ToHashSet();
        float progress = game.State.progress;

        game.Restart();
        host.Driver.StepFrames(2);

        Assert.Equal(new CubePosition(3, 1, 1), game.State.playerPos);
        Assert.Equal(new CubePosition(3, 1, 1), game.Player!.pos);
        Assert.Equal(3, game.Cube.upFaceId);
        // The dot product of two unit quaternions is close to 1 when they are nearly the same.
        Assert.True(System.Numerics.Quaternion.Dot(startRotation, game.Cube.Rotation) > 0.9999f);
        Assert.True(System.Numerics.Quaternion.Dot(game.Cube.Rotation, game.View!.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(painted, game.State.posPassed);
        Assert.Equal(progress, game.State.progress);
    }

    [Fact]
    public void Restart_during_a_slide_stops_it_and_the_next_swipe_starts_from_the_start_tile()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9302, SceneLevels.WalledTop(7));
        CubeGame game = host.StartPlayingLevel(9302);

        host.Controller.OnSwipeDirection("W");
        CubeGameCommand slide = game.Commands.Last();
        host.Driver.StepFrames(4);
        Assert.True(game.Player!.moving);
        game.Restart();
        host.Controller.OnSwipeDirection("E");
        host.StepUntilIdle(game);

        // The interrupted slide ends as completed, which frees the queue for East. From the start
        // (0,3,3) that swipe ends at the border tile (0,6,3).
        Assert.Equal(CommandState.Completed, slide.State);
        Assert.Equal(new CubePosition(0, 6, 3), game.State.playerPos);
    }
}
