/*
 * Plays single moves on small levels and checks how a swipe becomes a slide. Each test registers a
 * level text, waits until the game is playing, sends letters to the swipe controller and then
 * steps the driver to let time pass. The logical position, the figure and the view are compared
 * separately, since they are held apart and could disagree. Two helpers at the end turn rotations
 * into rounded values that can be compared exactly.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeGameMoveTests
{
    [Fact]
    public void An_endless_slide_fails_its_command_and_the_next_swipe_still_moves()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9200, SceneLevels.EndlessLane());
        CubeGame game = host.StartPlayingLevel(9200);
        using var log = new SceneLog("路径超出上限");

        host.Controller.OnSwipeDirection("E");
        // Each command is picked up right after its own swipe, because Last returns a different
        // one once the second swipe has been added.
        CubeGameCommand endless = game.Commands.Last();
        host.Controller.OnSwipeDirection("S");
        CubeGameCommand after = game.Commands.Last();
        host.StepUntilIdle(game);

        Assert.Equal(CommandState.Failed, endless.State);
        Assert.Equal(CommandState.Completed, after.State);
        Assert.Equal(["路径超出上限,(0,1,1) 方向：East"], log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message));
        Assert.NotEqual(new CubePosition(0, 1, 1), game.State.playerPos);
        Assert.True(game.State.progress > 0f);
    }

    [Fact]
    public void A_slide_towards_an_adjacent_wall_completes_at_once_and_paints_nothing()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9201, SceneLevels.EndlessLane());
        CubeGame game = host.StartPlayingLevel(9201);

        host.Controller.OnSwipeDirection("N");
        CubeGameCommand command = game.Commands.Last();
        host.Driver.StepFrames(1);

        Assert.Equal(CommandState.Completed, command.State);
        Assert.False(game.Player!.moving);
        // A slide that can't leave its tile doesn't paint the start tile either, so the set stays
        // empty.
        Assert.Empty(game.State.posPassed);
        Assert.Equal(0f, game.State.progress);
    }

    [Theory]
    [InlineData(3, "W", 1)]
    [InlineData(5, "E", 2)]
    [InlineData(7, "N", 3)]
    public void A_slide_of_n_steps_on_one_face_takes_a_twentieth_of_a_second_per_tile_and_the_start(int size, string letter, int steps)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9202, SceneLevels.WalledTop(size));
        CubeGame game = host.StartPlayingLevel(9202);
        // The start tile takes a step's time as well: a slide of 1 step lasts 2 step durations and
        // one of 3 lasts 4.
        float duration = CubePlayer.StepDuration * (steps + 1);

        host.Controller.OnSwipeDirection(letter);
        host.Driver.StepFrames(1);
        Assert.True(game.Player!.moving);
        // One frame has already run, so this stops one frame short of the full duration, and the
        // two frames below end one frame past it.
        host.Driver.StepSeconds(duration - 2 * GameDriver.FrameTime);
        Assert.True(game.Player.moving);
        host.Driver.StepFrames(2);

        Assert.False(game.Player.moving);
        Assert.Equal(steps + 1, game.State.posPassed.Count);
        Assert.Equal(game.State.playerPos, game.Player.pos);
        Assert.Equal(game.Cube!.GetTile(game.State.playerPos)!.localPosition, game.Player.Transform.LocalPosition);
    }

    [Fact]
    public void Crossing_from_face_0_to_face_3_turns_face_3_up_within_the_turn_time_and_paints_both_border_pieces()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        // Going North from (0,1,1) the slide takes (0,1,2), crosses the border to (3,1,2) and
        // stops there, as (3,1,1) is a wall.
        host.RegisterLevel(9203, CubeLevels.Open(3, new CubePosition(0, 1, 1), new CubePosition(3, 1, 1)));
        CubeGame game = host.StartPlayingLevel(9203);
        CubeView view = game.View!;

        host.Controller.OnSwipeDirection("N");
        // The start tile and one step on face 0, then the edge.
        host.Driver.StepSeconds(2 * CubePlayer.StepDuration + GameDriver.FrameTime);
        // The logical up face has already changed here; the view gets the turn duration to catch
        // up before its rotation is compared.
        Assert.Equal(3, game.Cube!.upFaceId);
        host.Driver.StepSeconds(CubeCore.TurnDuration);

        Assert.True(Quaternion(view.Transform.LocalRotation).Equals(Quaternion(game.Cube.Rotation)));
        Assert.Equal(new CubePosition(3, 1, 2), game.State.playerPos);
        Assert.True(game.Cube.GetTile(new CubePosition(0, 1, 2))!.Edges[Direction.North].filled);
        Assert.True(game.Cube.GetTile(new CubePosition(3, 1, 2))!.Edges[Direction.North].filled);
        host.Driver.StepSeconds(CubeTileView.PaintDuration);
        Assert.All(view.Edges.Where(edge => edge.piece.filled), edge => Assert.True(edge.painted));
        Assert.Equal(CubeLayout.FigureEulerAngles(3), RoundedEuler(game.Player!.Transform.LocalRotation));
    }

    [Fact]
    public void Quick_swipes_run_one_after_another_each_from_where_the_last_ended()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9204, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9204);

        foreach (string letter in new[] { "W", "E", "N" })
            host.Controller.OnSwipeDirection(letter);
        Assert.Equal(3, game.Commands.Count);
        host.StepUntilIdle(game);

        // W ends on (0,0,1), E runs back over the start to (0,2,1) and N ends on (0,2,2). Had N
        // set out from the start tile, it would have ended on (0,1,2).
        Assert.Equal(new CubePosition(0, 2, 2), game.State.playerPos);
        Assert.Equal(
            new HashSet<CubePosition> { new(0, 1, 1), new(0, 0, 1), new(0, 2, 1), new(0, 2, 2) },
            game.State.posPassed);
    }

    private static (int, int, int, int) Quaternion(System.Numerics.Quaternion q)
    {
        // Rotations are equal up to sign; compare rounded components of the one with a non-negative W.
        if (q.W < 0)
            q = System.Numerics.Quaternion.Negate(q);
        return ((int)MathF.Round(q.X * 1000), (int)MathF.Round(q.Y * 1000), (int)MathF.Round(q.Z * 1000), (int)MathF.Round(q.W * 1000));
    }

    private static System.Numerics.Vector3 RoundedEuler(System.Numerics.Quaternion q)
    {
        System.Numerics.Vector3 e = EulerRotation.ToEulerAngles(q);
        // Rounding comes first so that 359.9999 becomes 360 and then 0. A C# remainder keeps the
        // sign of its dividend, so 360 is added: -90 gives 270.
        static float Wrap(float degrees) => (MathF.Round(degrees) % 360 + 360) % 360;
        return new System.Numerics.Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
    }
}
