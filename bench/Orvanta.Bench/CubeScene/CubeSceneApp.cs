using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Bench.CubeScene;

/// <summary>The game run headless to its cube scene, with no level started by the procedure.</summary>
internal sealed class CubeSceneApp : IDisposable
{
    private const float FrameTime = 1f / 60f;

    public CubeSceneApp()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));
        App = new GameApp(new GameAppOptions { DataDirectory = folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now), RandomSeed = 1 });
        App.Host.Procedure.GetProcedure<ProcedureMain>()!.autoLoadGame = false;
        while (!App.Host.Scene.SceneIsLoaded(CubeSceneLayout.GameSceneAsset))
            App.Step(FrameTime);
        Container = App.Host.Scene.GetScene(CubeSceneLayout.GameSceneAsset)!.Find("Games")!;
    }

    public GameApp App { get; }

    public GameObject Container { get; }

    /// <summary>Creates the level and steps frames until its cube and figure are in place; returns the frames it took.</summary>
    public int StartUntilReady(int level, out CubeGame game)
    {
        game = CubeGame.Create();
        game.init(new CubeGameInitConfig { level = level, Container = Container, initPosition = Vector3.Zero });
        int frames = 0;
        while (!game.initCompleted)
        {
            App.Step(FrameTime);
            frames++;
        }
        return frames;
    }

    public void Step() => App.Step(FrameTime);

    public void Dispose() => App.Dispose();
}
