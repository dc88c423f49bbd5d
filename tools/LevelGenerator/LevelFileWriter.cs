/*
 * Turns finished levels into one JSON file each, then writes a single solutions file into the same
 * folder. Write serializes a level, records its moves in a LevelSolutionFile and sends each JSON
 * text through Compact. Compact uses the generated regexes to pull short arrays back onto one
 * line, changing the whitespace between tokens but not the data.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>Writes level files through the game's own JSON mapping, and the solutions file beside them.</summary>
public static partial class LevelFileWriter
{
    public static void Write(string folder, ulong seed, IReadOnlyList<GeneratedLevel> levels)
    {
        Directory.CreateDirectory(folder);
        var solutions = new LevelSolutionFile { seed = seed };
        foreach (GeneratedLevel level in levels)
        {
            string name = Path.GetFileName(CubeLevelAssetPath.getLevelConfigAssetPath(level.Level)) + CubeLevelAssetPath.FileExtension;
            File.WriteAllText(Path.Combine(folder, name), Compact(CubeGameLevelJson.Serialize(level.Data)) + "\n");
            solutions.levels.Add(new LevelSolutionFile.Entry
            {
                level = level.Level,
                size = level.Data.size,
                walls = level.Walls,
                slides = level.Moves.Length,
                moves = level.Moves,
            });
        }
        string text = JsonSerializer.Serialize(solutions, LevelSolutionFile.Options);
        File.WriteAllText(Path.Combine(folder, LevelSolutionFile.FileName), Compact(text) + "\n");
    }

    /// <summary>Puts each array of plain values, and each row, on one line, so a face reads as its grid.</summary>
    private static string Compact(string indented)
    {
        // Strips the whitespace inside a matched array, then puts one space back after each comma,
        // so a 1 and a 0 on separate lines become [1, 0].
        string flat = FlatArray().Replace(indented, match => "[" + Whitespace().Replace(match.Groups[1].Value, "").Replace(",", ", ") + "]");
        return SingleArrayObject().Replace(flat, match => "{ " + match.Groups[1].Value + " }");
    }

    /// <summary>
    /// Elements are numbers, words or quoted words without spaces. Nested arrays, arrays of objects
    /// and empty arrays do not match and keep their layout.
    /// </summary>
    [GeneratedRegex(@"\[\s*((?:[-\w"".]+,\s*)*[-\w"".]+)\s*\]")]
    private static partial Regex FlatArray();

    [GeneratedRegex(@"\{\s*(""\w+"": \[[^\[\]{}]*\])\s*\}")]
    private static partial Regex SingleArrayObject();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
