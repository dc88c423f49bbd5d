using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;

namespace Orvanta.Tools.LevelSolutions;

/// <summary>The solutions file committed beside the game's level files, read once per process.</summary>
public static class CommittedSolutions
{
    private static readonly Lazy<LevelSolutionFile> s_Contents = new(() => LevelSolutionFile.Read(Path.Combine(LevelFolder, LevelSolutionFile.FileName)));

    /// <summary>The folder of the committed level files and their solutions.</summary>
    public static string LevelFolder => Path.Combine(AssetRoot.Find(), "Assets", "Orvanta", "LevelConfig");

    public static LevelSolutionFile Contents => s_Contents.Value;

    public static Direction[] MovesOf(int level) => Contents.MovesOf(level);
}
