/*
 * Times the stages of level loading apart and together. Setup reads and parses the level once, so
 * Parse works on text already in memory and Build on data already parsed; only ReadParseAndBuild
 * touches the disk on each call.
 */
using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;

namespace Orvanta.Bench.Cube;

/// <summary>Loading the largest committed level: reading its file, parsing it, and building the cube model.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private string m_Asset = "";
    private string m_Text = "";
    private CubeGameLevelData m_Data = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Asset = CubeLevelAssetPath.getLevelConfigAssetPath(BenchLevels.Largest());
        m_Text = File.ReadAllText(CubeLevelAssetPath.ToFilePath(m_Asset, Orvanta.Engine.Assets.AssetRoot.Find()));
        m_Data = CubeGameLevelReader.Parse(m_Asset, m_Text)!;
    }

    [Benchmark]
    public CubeGameLevelData? Parse() => CubeGameLevelReader.Parse(m_Asset, m_Text);

    /// <summary>
    /// Returning the tile count gives the benchmark a used result, so the work cannot be optimised
    /// away.
    /// </summary>
    [Benchmark]
    public int Build() => BenchLevels.Build(m_Data, tracePath: true).pathTiles.Count;

    [Benchmark]
    public int ReadParseAndBuild() => BenchLevels.Build(CubeGameLevelReader.ReadFile(m_Asset)!, tracePath: true).pathTiles.Count;
}
