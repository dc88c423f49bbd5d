/*
 * Follows the main procedure as it brings levels in: a new level is placed to the right, its
 * container slides left, and setupGamePositionState is 1 while sliding and 2 once the level is in
 * view. The title, camera, restart button and balloon are checked around that sequence. Tests
 * either wait for state 2 or step measured times.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Platform;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class LevelProgressionTests
{
    [Fact]
    public void A_new_account_starts_level_0_right_of_view_and_slides_it_in_over_0_8_seconds()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        // Loading is held back while the host starts and released here, so the test sees the level
        // before it has begun to slide.
        host.Main.autoLoadGame = true;
        Assert.True(host.Driver.StepUntil(() => host.Main.currentGame is { initCompleted: true }, 30));
        CubeGame game = host.Main.currentGame!;
        Assert.Equal(0, game.currentLevel);
        Assert.Equal(new Vector3(ProcedureMain.CubeGameSplitX, 8, 0), game.View!.Transform.LocalPosition);
        Assert.Equal(0f, host.Container.Transform.Position.X);
        Assert.Contains(com.tavrin.Orvanta.GameEntry.BgCamera.Current, BgCameraComponent.BgAssets);

        host.Driver.StepFrames(1);
        Assert.Equal(1, host.Main.setupGamePositionState);
        // With the frame already run, this ends one frame before the slide is due to finish, where
        // the state must still be 1; two more frames take it past the end.
        host.Driver.StepSeconds(ProcedureMain.SlideDuration - 2 * GameDriver.FrameTime);
        Assert.Equal(1, host.Main.setupGamePositionState);
        host.Driver.StepFrames(2);

        Assert.Equal(2, host.Main.setupGamePositionState);
        // The level stands at +CubeGameSplitX inside the container, so moving the container by the
        // same amount the other way brings the cube to x 0.
        Assert.Equal(-ProcedureMain.CubeGameSplitX, host.Container.Transform.Position.X, 3);
        Assert.Equal(CubeSceneLayout.CubeInViewPosition, game.View.Transform.Position);
    }

    [Fact]
    public void The_level_title_changes_once_the_level_is_in_view()
    {
        using var host = new CubeSceneHost(cubeLevel: 7);
        var screen = host.Fixture.Host.UI.GetUIFormLogic<UIGameMain>()!;
        // The title doesn't show the account's level 7 until the slide is done.
        Assert.Equal("LEVEL 00", screen.TitleText);

        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 120));

        Assert.Equal("LEVEL 07", screen.TitleText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(499)]
    public void The_camera_refits_to_the_cube_in_view_so_it_fills_the_golden_share_of_the_width(int level)
    {
        using var host = new CubeSceneHost(cubeLevel: level);
        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 120));
        host.Driver.StepSeconds(ProcedureMain.CameraFitDuration + 0.05f);
        var camera = host.Scene.Find(CubeSceneLayout.GameCameraName)!.GetComponent<Camera>()!;
        int size = host.Main.currentGame!.Cube!.SideSize;

        float wanted = CubeSceneLayout.CameraFitDistance(size, camera.FieldOfView, Screen.Width / (float)Screen.Height);
        float distance = Vector3.Distance(camera.Transform.Position, CubeSceneLayout.CameraReferencePoint(0, size));

        // The distance may be off by 2 percent of the wanted one, so the tolerance grows with the
        // distance.
        Assert.Equal(wanted, distance, wanted * 0.02f);
        Assert.Equal(0f, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void Next_twice_in_a_row_leaves_only_the_newest_level_and_it_lands_in_view()
    {
        using var host = new CubeSceneHost();
        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 120));
        CubeGame first = host.Main.currentGame!;

        host.Main.Next();
        // Only five frames pass and the test doesn't wait for the second level to come into view,
        // so the next call overtakes it.
        host.Driver.StepFrames(5);
        CubeGame second = host.Main.currentGame!;
        host.Main.Next();
        CubeGame third = host.Main.currentGame!;
        // State 2 alone isn't enough: both replaced levels must also be gone before the
        // container's children are counted.
        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2 && first.View!.GameObject.IsDestroyed && second.View!.GameObject.IsDestroyed, 180));

        Assert.NotSame(second, third);
        Assert.Equal(1, host.Container.Transform.ChildCount);
        Assert.Equal(CubeSceneLayout.CubeInViewPosition.X, third.View!.Transform.Position.X, 3);
        Assert.Null(first.CurrentState);
        Assert.Null(second.CurrentState);
        Assert.True(host.Fixture.Host.UI.HasUIForm(UISimulatedInterstitialForm.AssetPath));
    }

    [Fact]
    public void The_restart_button_puts_the_figure_of_the_level_in_view_back_on_its_start()
    {
        using var host = new CubeSceneHost();
        Assert.True(host.Driver.Tap("TapToPlay"));
        CubeGame game = host.Main.currentGame!;
        Assert.True(host.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 120));
        CubePosition start = game.State.playerPos;
        // The account is new, so level 0 is in view, and the first move of its own solution is one
        // that shifts the figure.
        host.SwipeFace(game, CommittedSolutions.MovesOf(0)[0]);
        host.StepUntilIdle(game);
        Assert.NotEqual(start, game.State.playerPos);

        Assert.True(host.Driver.Tap("Restart"));

        Assert.Equal(start, game.State.playerPos);
        Assert.Equal(start, game.Player!.pos);
    }

    [Fact]
    public void With_the_switch_on_a_level_start_brings_the_balloon_after_two_seconds_and_the_win_takes_it_away()
    {
        // At the highest level Next loads the same number again, so the one registered text serves
        // both starts. It has to be registered before the fixture starts, since the host loads the
        // first level itself.
        using var host = new CubeSceneHost(cubeLevel: AccountData.MaxCubeLevel, remoteSwitch: true, beforeStart: h => h.RegisterLevel(AccountData.MaxCubeLevel, SceneLevels.OneSlide()));
        var screen = host.Fixture.Host.UI.GetUIFormLogic<UIGameMain>()!;
        Assert.True(host.Driver.Tap("TapToPlay"));
        host.Main.Next();
        CubeGame game = host.Main.currentGame!;

        // The balloon is only pending until its delay has passed, so the flag and the visible
        // object are checked apart, and both must be off after the win.
        Assert.True(screen.BalloonPending);
        host.Driver.StepSeconds(UIGameMain.BalloonDelay + 0.1f);
        Assert.True(screen.Balloon.Visible);

        host.Controller.OnSwipeDirection("N");
        Assert.True(host.Driver.StepUntil(() => game.levelPassed, 120));
        Assert.False(screen.Balloon.Visible);
        Assert.False(screen.BalloonPending);
    }
}
