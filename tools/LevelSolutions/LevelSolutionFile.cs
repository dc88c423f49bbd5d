using System.Text.Json;
using System.Text.Json.Serialization;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelSolutions;

/// <summary>The solutions stored beside the level files: the seed that made them and, per level, the best slides found.</summary>
public sealed class LevelSolutionFile
{
    public const string FileName = "solutions.json";

    private static readonly JsonSerializerOptions s_Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter<Direction>() },
    };

    public ulong Seed { get; init; }

    public List<LevelSolution> Levels { get; init; } = new();

    /// <summary>The slides of this level; throws when the file has no entry for it.</summary>
    public Direction[] MovesOf(int level) =>
        Levels.Find(entry => entry.Level == level)?.Moves ?? throw new KeyNotFoundException($"{FileName} has no level {level}.");

    public static LevelSolutionFile Read(string path) =>
        JsonSerializer.Deserialize<LevelSolutionFile>(File.ReadAllText(path), s_Options) ?? throw new InvalidDataException(path);

    /// <summary>Writes the file as the generator commits it: each level's moves on one line.</summary>
    public void Write(string path) => File.WriteAllText(path, CompactJson.Format(JsonSerializer.Serialize(this, s_Options)) + "\n");
}
