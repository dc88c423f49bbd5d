using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Tools.LevelGeneration;

namespace LevelGenerator.Tests;

/// <summary>The level files and solutions as committed under Assets, read once for all tests.</summary>
internal static class CommittedLevels
{
    public const int Count = 500;

    private static readonly Lazy<LevelSolutionFile> s_Solutions = new(() =>
        LevelSolutionFile.Read(Path.Combine(AssetRoot.Find(), "Assets", "Orvanta", "LevelConfig", LevelSolutionFile.FileName)));

    public static LevelSolutionFile Solutions => s_Solutions.Value;

    public static IEnumerable<object[]> Numbers => Enumerable.Range(0, Count).Select(level => new object[] { level });

    public static CubeGameLevelData? Read(int level) => CubeGameLevelReader.ReadFile(CubeLevelAssetPath.getLevelConfigAssetPath(level));

    public static string FilePath(int level) =>
        CubeLevelAssetPath.ToFilePath(CubeLevelAssetPath.getLevelConfigAssetPath(level), AssetRoot.Find());
}
