using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Scenes;

namespace Orvanta.Bench.CubeScene;

/// <summary>
/// Loading and building a level: the cube object alone from the level text (model and drawing), and the whole way
/// from the level file to a ready <see cref="CubeGame"/> through the running game's frames.
/// Levels 0, 250 and 498 have 3, 7 and 8 tiles a side.
/// </summary>
[MemoryDiagnoser]
public class CubeLevelBuildBenchmarks
{
    private CubeSceneApp m_Scene = null!;
    private string m_Asset = string.Empty;
    private string m_Text = string.Empty;

    [Params(0, 250, 498)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Asset = CubeGame.getLevelConfigAssetPath(Level);
        m_Text = File.ReadAllText(CubeLevelAssetPath.ToFilePath(m_Asset, AssetRoot.Find()));
        m_Scene = new CubeSceneApp();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Scene.Dispose();

    [Benchmark]
    public int TextToCubeObject()
    {
        var core = new CubeCore();
        core.InitCube(CubeGameLevelReader.Parse(m_Asset, m_Text)!);
        var cube = new CubeTemplate().Build();
        var view = cube.GetComponent<CubeView>()!;
        view.Build(core);
        int tiles = view.Tiles.Count;
        GameObject.Destroy(cube);
        return tiles;
    }

    [Benchmark]
    public int FileToReadyCubeGame()
    {
        int frames = m_Scene.StartUntilReady(Level, out CubeGame game);
        game.Destroy();
        return frames;
    }
}
