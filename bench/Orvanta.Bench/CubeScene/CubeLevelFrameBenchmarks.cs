using BenchmarkDotNet.Attributes;

namespace Orvanta.Bench.CubeScene;

/// <summary>One engine frame (no drawing) with a level in play, once warm: every tile and border piece is updated.</summary>
[MemoryDiagnoser]
public class CubeLevelFrameBenchmarks
{
    private CubeSceneApp m_Scene = null!;

    [Params(0, 498)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Scene = new CubeSceneApp();
        m_Scene.StartUntilReady(Level, out _);
        for (int i = 0; i < 120; i++)
            m_Scene.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Scene.Dispose();

    [Benchmark]
    public void Frame() => m_Scene.Step();
}
