using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Game.Tests.CubeScene;

/// <summary>
/// The whole game run headless up to its cube scene, with helpers to play levels: register a level text,
/// start a level of one's own in the scene, swipe in the screen direction that means a face direction.
/// The remote switch is off unless asked for, so a passed level's reward chain is the unlock-shop form alone.
/// </summary>
internal sealed class CubeSceneHost : IDisposable
{
    public CubeSceneHost(bool autoLoadGame = true, int? cubeLevel = null, Action<CubeSceneHost>? beforeStart = null, bool remoteSwitch = false)
    {
        Fixture = new GameFixture(remoteSwitch: remoteSwitch, prepare: cubeLevel is int level
            ? store => store.SetString("AccountData", "{\"_cubeLevel\":" + level + "}")
            : null);
        Main = Fixture.Host.Procedure.GetProcedure<ProcedureMain>()!;
        Main.autoLoadGame = autoLoadGame;
        beforeStart?.Invoke(this);
        Fixture.StartToMain();
    }

    public GameFixture Fixture { get; }

    public ProcedureMain Main { get; }

    public GameDriver Driver => Fixture.Driver;

    public Scene Scene => Fixture.Host.Scene.GetScene(CubeSceneLayout.GameSceneAsset)!;

    public GameObject Container => Scene.Find("Games")!;

    public CubePlayerController Controller => Scene.FindComponent<CubePlayerController>()!;

    /// <summary>Serves a level text under a level number, in place of any file of that number.</summary>
    public void RegisterLevel(int level, string text)
    {
        string asset = CubeGame.getLevelConfigAssetPath(level);
        Fixture.Host.Resource.Register(asset, () => new TextAsset(asset, text));
    }

    public void RegisterLevel(int level, CubeGameLevelData data) => RegisterLevel(level, CubeGameLevelJson.Serialize(data));

    /// <summary>A level of the test's own in the cube scene, played through the swipe controller.</summary>
    public CubeGame StartLevel(int level)
    {
        var game = CubeGame.Create();
        game.init(new CubeGameInitConfig { level = level, Container = Container, initPosition = Vector3.Zero });
        Controller.SetGame(game);
        return game;
    }

    public CubeGame StartPlayingLevel(int level)
    {
        CubeGame game = StartLevel(level);
        Assert.True(Driver.StepUntil(() => game.CurrentState is CubeGameFsmStatePlaying, 60), $"level {level} did not start playing");
        return game;
    }

    /// <summary>Steps until the level has no move queued or running.</summary>
    public void StepUntilIdle(CubeGame game, int maxFrames = 600) =>
        Assert.True(Driver.StepUntil(() => SolutionSwipes.IsIdle(game), maxFrames), "the moves did not finish");

    /// <summary>Swipes the screen direction that the cube's current orientation turns into this top-face direction.</summary>
    public void SwipeFace(CubeGame game, Direction faceDirection) => Controller.OnSwipeDirection(SolutionSwipes.ScreenLetterFor(game.Cube!, faceDirection));

    public void Dispose() => Fixture.Dispose();
}
