/*
 * Supplies the cube benchmarks with levels: Read loads one by number, Largest searches them by
 * size and Build makes the cube model. A level that is missing or does not build throws, so it
 * cannot pass unnoticed into a measurement.
 */
using com.tavrin.Orvanta;

namespace Orvanta.Bench.Cube;

/// <summary>The committed levels, as the benchmarks pick them.</summary>
internal static class BenchLevels
{
    public const int Count = 500;

    public static CubeGameLevelData Read(int level) =>
        CubeGameLevelReader.ReadFile(CubeLevelAssetPath.getLevelConfigAssetPath(level)) ?? throw new InvalidOperationException($"level {level} missing");

    /// <summary>The first level of the largest cube size.</summary>
    public static int Largest()
    {
        int best = 0, bestSize = 0;
        for (int level = 0; level < Count; level++)
        {
            int size = Read(level).size;
            // Only a strictly larger size replaces the best: sizes 5, 7, 7 give level 1.
            if (size > bestSize)
                (best, bestSize) = (level, size);
        }
        return best;
    }

    public static CubeCore Build(CubeGameLevelData data, bool tracePath)
    {
        var cube = new CubeCore { TracePath = tracePath };
        if (!cube.InitCube(data))
            throw new InvalidOperationException("level does not build");
        return cube;
    }
}
