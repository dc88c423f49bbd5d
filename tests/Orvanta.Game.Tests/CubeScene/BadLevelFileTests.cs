/*
 * Follows a level file that cannot be used through the running cube scene, from the failed load to
 * what the player can still do. The first test drives a CubeGame directly and shows that it stays
 * in its init state and can be destroyed and replaced. The others start with a broken file for the
 * account's level and work through the screens, where UILevelLoadFailedForm offers Retry and Skip.
 * RegisterLevel supplies the text for a level number and has to run before the load that should
 * see it.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class BadLevelFileTests
{
    /// <summary>
    /// The word "missing" is a marker: the test then registers nothing for the level. The last
    /// three are well-formed JSON that breaks a rule: a start on a wall, a start on face 6 where
    /// ids end at 5, and a start at x = 3 on a side of 3.
    /// </summary>
    public static TheoryData<string> BadTexts => new()
    {
        "missing",
        "this is not a level",
        "{\"size\":3,\"playerstart\":[0,0,0]",
        Json(ShortRow()),
        Json(CubeLevels.Open(3, new CubePosition(0, 1, 1), new CubePosition(0, 1, 1))),
        Json(CubeLevels.Open(3, new CubePosition(6, 0, 0))),
        Json(CubeLevels.Open(3, new CubePosition(0, 3, 0))),
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_level_file_is_logged_once_and_leaves_the_level_waiting_without_breaking_anything(string text)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        if (text != "missing")
            host.RegisterLevel(9500, text);
        using var log = new SceneLog("level_9500");

        CubeGame game = host.StartLevel(9500);
        // Swipe, restart and skin change all reach a game that has no cube and no view yet, and
        // must neither throw nor move it on.
        host.Controller.OnSwipeDirection("N");
        game.Restart();
        game.SetPlayerSkin(2);
        host.Driver.StepFrames(120);

        // After a restart request and 120 frames there is still one warning, so the waiting state
        // does not load the file again by itself.
        Assert.Equal(1, log.Count(LogLevel.Warning, "LoadAssetFailureCallback:Assets/Orvanta/LevelConfig/level_9500 message:"));
        Assert.IsType<CubeGameFsmStateInit>(game.CurrentState);
        Assert.False(game.initCompleted);
        Assert.Null(game.View);
        Assert.Equal(0, host.Container.Transform.ChildCount);
        Assert.Single(game.Commands);

        game.Destroy();
        Assert.Null(game.CurrentState);
        // Loading a good level on the same host shows that the failed one left nothing behind that
        // blocks the next.
        host.RegisterLevel(9501, SceneLevels.WalledTop());
        CubeGame next = host.StartPlayingLevel(9501);
        host.Controller.OnSwipeDirection("W");
        host.StepUntilIdle(next);
        Assert.Equal(new CubePosition(0, 0, 1), next.State.playerPos);
    }

    [Fact]
    public void A_bad_file_for_the_account_level_keeps_the_screens_working_and_never_slides_a_level_in()
    {
        using var host = new CubeSceneHost(cubeLevel: 3, beforeStart: h => h.RegisterLevel(3, "{ broken"));
        Assert.True(host.Fixture.Driver.StepUntil(() => host.Fixture.Host.UI.GetUIFormLogic<UILevelLoadFailedForm>() != null, 60));
        // The failure form is closed without choosing Retry or Skip, so the level stays unloaded
        // while the screens beneath it are used.
        host.Fixture.Host.UI.CloseUIForm(host.Fixture.Host.UI.GetUIForm(UILevelLoadFailedForm.AssetPath)!);

        Assert.True(host.Driver.Tap("TapToPlay"));
        Assert.True(host.Driver.Tap("Restart"));
        host.Driver.Swipe("N");
        host.Driver.StepFrames(120);

        // The value is 2 once a level has come into view, as the tests below wait for; here it
        // must still be 0.
        Assert.Equal(0, host.Main.setupGamePositionState);
        Assert.Equal(3, host.Main.currentGame!.currentLevel);
        Assert.False(host.Main.currentGame.initCompleted);
        Assert.True(host.Driver.Tap("Pause"));
        Assert.True(host.Driver.Tap("TapToPlay"));
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_is_told_to_the_player_who_may_retry_it_or_go_on_to_the_next()
    {
        using var host = new CubeSceneHost(cubeLevel: 3, beforeStart: h => h.RegisterLevel(3, "{ broken"));
        var ui = host.Fixture.Host.UI;
        Assert.True(host.Fixture.Driver.StepUntil(() => ui.GetUIFormLogic<UILevelLoadFailedForm>() != null, 60), "the player was not told");
        Assert.Equal("LEVEL 03 could not be loaded.", ui.GetUIFormLogic<UILevelLoadFailedForm>()!.MessageText);

        // Still broken: asked again.
        Assert.True(host.Driver.Tap("Retry"));
        Assert.True(host.Fixture.Driver.StepUntil(() => ui.GetUIFormLogic<UILevelLoadFailedForm>() != null, 60), "a failed retry was not told");
        Assert.Equal(3, host.Main.currentGame!.currentLevel);

        // Registered before the tap because Skip starts loading level 4.
        host.RegisterLevel(4, SceneLevels.OneSlide());
        Assert.True(host.Driver.Tap("Skip"));
        Assert.True(host.Fixture.Driver.StepUntil(() => host.Main.setupGamePositionState == 2, 120), "the next level did not come into view");
        // Skip moves both the running game and the account's level from 3 to 4, so the two stay in
        // step.
        Assert.Equal((4, 4), (host.Main.currentGame!.currentLevel, GameEntry.account!.cubeLevel));
        Assert.True(host.Main.currentGame.initCompleted);
        Assert.Equal("LEVEL 04", ui.GetUIFormLogic<UIGameMain>()!.TitleText);
    }

    [Fact]
    public void A_level_whose_file_comes_back_plays_after_a_retry()
    {
        using var host = new CubeSceneHost(cubeLevel: 5, beforeStart: h => h.RegisterLevel(5, "{ broken"));
        var ui = host.Fixture.Host.UI;
        Assert.True(host.Fixture.Driver.StepUntil(() => ui.GetUIFormLogic<UILevelLoadFailedForm>() != null, 60));

        // Replaces the broken text under the same number; the retry must read it afresh, not reuse
        // the failed result.
        host.RegisterLevel(5, SceneLevels.OneSlide());
        Assert.True(host.Driver.Tap("Retry"));

        Assert.True(host.Fixture.Driver.StepUntil(() => host.Main.currentGame is { initCompleted: true } && host.Main.setupGamePositionState == 2, 120));
        // Retry keeps the account on its level, unlike Skip, which moves it on.
        Assert.Equal(5, GameEntry.account!.cubeLevel);
        Assert.Null(ui.GetUIFormLogic<UILevelLoadFailedForm>());
    }

    private static CubeGameLevelData ShortRow()
    {
        CubeGameLevelData data = CubeLevels.Open(3, new CubePosition(0, 0, 0));
        // The middle row of face 4 gets two points where the size asks for three, while the rest
        // of the level stays valid.
        data.cube!.face4!.rows![1].points = [0, 0];
        return data;
    }

    private static string Json(CubeGameLevelData data) => CubeGameLevelJson.Serialize(data);
}
