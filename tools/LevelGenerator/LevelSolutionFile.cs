/*
 * Maps a solutions file to plain public fields and reads it back through one shared set of JSON
 * options.
 */
using System.Text.Json.Serialization;
using System.Text.Json;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>The solutions stored beside the level files: per level the best slides found, as face directions.</summary>
public sealed class LevelSolutionFile
{
    public const string FileName = "solutions.json";

    /// <summary>
    /// The serializer skips fields by default, so without IncludeFields the data would be lost;
    /// with no naming policy, the JSON keys are the field names exactly as spelled here.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter<Direction>() },
    };

    public ulong seed;
    public List<Entry> levels = new();

    public sealed class Entry
    {
        public int level;
        public int size;
        public int walls;
        public int slides;
        public Direction[] moves = [];
    }

    /// <summary>
    /// A file holding only the JSON literal null deserializes to null, which becomes an exception
    /// carrying the path.
    /// </summary>
    public static LevelSolutionFile Read(string path) =>
        JsonSerializer.Deserialize<LevelSolutionFile>(File.ReadAllText(path), Options) ?? throw new InvalidDataException(path);
}
