/*
 * Measures the cube's path search apart from loading. Setup builds the largest level and searches
 * from each free tile in each direction for the longest slide; LongestSlide then repeats that one
 * search, and EverySlideOfTheLevel goes through them all. Both return a count of tiles, so the
 * searches' results are used and the work cannot be dropped as dead code.
 */
using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;

namespace Orvanta.Bench.Cube;

/// <summary>Sliding on the largest committed level: its longest slide, and every slide of the level.</summary>
[MemoryDiagnoser]
public class FindDirectionPathBenchmark
{
    private CubeCore m_Cube = null!;
    private CubePosition m_LongestFrom;
    private Direction m_LongestDir;

    /// <summary>With tracing on, each search formats its Debug lines even when nobody listens.</summary>
    [Params(false, true)]
    public bool TracePath { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Cube = BenchLevels.Build(BenchLevels.Read(BenchLevels.Largest()), tracePath: false);
        int longest = 0;
        foreach (CubeTile tile in m_Cube.pathTiles)
        {
            foreach (Direction dir in DirectionExtensions.SortedDirection)
            {
                int count = m_Cube.FindDirectionPath(tile.pos, dir)!.Count;
                if (count > longest)
                    (longest, m_LongestFrom, m_LongestDir) = (count, tile.pos, dir);
            }
        }
        // Set only after the search for the longest slide, so that setup runs untraced and the
        // parameter affects just the measured calls.
        m_Cube.TracePath = TracePath;
    }

    [Benchmark]
    public int LongestSlide() => m_Cube.FindDirectionPath(m_LongestFrom, m_LongestDir)!.Count;

    [Benchmark]
    public int EverySlideOfTheLevel()
    {
        int tiles = 0;
        List<CubeTile> free = m_Cube.pathTiles;
        for (int i = 0; i < free.Count; i++)
        {
            for (int d = 0; d < 4; d++)
                tiles += m_Cube.FindDirectionPath(free[i].pos, (Direction)d)!.Count;
        }
        return tiles;
    }
}
