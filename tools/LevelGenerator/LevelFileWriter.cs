/*
 * Turns each generated level into its own compact JSON file, collecting its moves along the way so
 * the solutions file can be written last with an entry per level.
 */
using com.tavrin.Orvanta;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>Writes level files through the game's own JSON mapping, and the solutions file beside them.</summary>
public static class LevelFileWriter
{
    public static void Write(string folder, ulong seed, IReadOnlyList<GeneratedLevel> levels)
    {
        // An existing folder is kept and same-named files are overwritten, so a run with fewer
        // levels leaves the surplus older ones behind.
        Directory.CreateDirectory(folder);
        var solutions = new LevelSolutionFile { Seed = seed };
        foreach (GeneratedLevel level in levels)
        {
            string name = Path.GetFileName(CubeLevelAssetPath.getLevelConfigAssetPath(level.Level)) + CubeLevelAssetPath.FileExtension;
            File.WriteAllText(Path.Combine(folder, name), CompactJson.Format(CubeGameLevelJson.Serialize(level.Data)) + "\n");
            // The slide count is taken from the move array itself, so the two cannot disagree.
            solutions.Levels.Add(new LevelSolution
            {
                Level = level.Level,
                Size = level.Data.size,
                Walls = level.Walls,
                Slides = level.Moves.Length,
                Moves = level.Moves,
            });
        }
        solutions.Write(Path.Combine(folder, LevelSolutionFile.FileName));
    }
}
