/*
 * Supplies the level tests with level numbers, level data and file paths.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;

namespace LevelGenerator.Tests;

/// <summary>The level files as committed under Assets.</summary>
internal static class CommittedLevels
{
    public const int Count = 500;

    /// <summary>
    /// Runs from 0 to 499, each number wrapped in an array because xUnit takes one object array per
    /// test case.
    /// </summary>
    public static IEnumerable<object[]> Numbers => Enumerable.Range(0, Count).Select(level => new object[] { level });

    public static CubeGameLevelData? Read(int level) => CubeGameLevelReader.ReadFile(CubeLevelAssetPath.getLevelConfigAssetPath(level));

    public static string FilePath(int level) =>
        CubeLevelAssetPath.ToFilePath(CubeLevelAssetPath.getLevelConfigAssetPath(level), AssetRoot.Find());
}
