using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Tools.LevelGeneration;

namespace Orvanta.Bench.Cube;

/// <summary>
/// The generator's solver over all 500 committed levels, one thread: building every level's slide graph
/// (every free tile × direction through the game's path search), and solving with the screening beam of 256.
/// </summary>
[MemoryDiagnoser]
public class LevelSolverBenchmark
{
    private CubeGameLevelData[] m_Levels = [];

    [GlobalSetup]
    public void Setup() => m_Levels = Enumerable.Range(0, BenchLevels.Count).Select(BenchLevels.Read).ToArray();

    [Benchmark]
    public int SlideGraphsOfAllLevels()
    {
        int reachable = 0;
        foreach (CubeGameLevelData data in m_Levels)
            reachable += SlideGraph.Build(BenchLevels.Build(data, tracePath: false), data.GetStartPosition()).Reachable.Count;
        return reachable;
    }

    [Benchmark]
    public int SolveAllLevels()
    {
        int slides = 0;
        foreach (CubeGameLevelData data in m_Levels)
        {
            SlideGraph graph = SlideGraph.Build(BenchLevels.Build(data, tracePath: false), data.GetStartPosition());
            slides += new LevelSolver(graph).Solve(256, new LevelRandom(1))?.Length ?? 0;
        }
        return slides;
    }
}
