using System.Text.Json.Serialization;
using System.Text.Json;
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;

namespace Orvanta.Game.Tests.CubeScene;

/// <summary>The stored solutions beside the level files: for each level its slides as directions on the face the figure stands on.</summary>
internal static class LevelSolutions
{
    private static readonly Lazy<Dictionary<int, Direction[]>> s_Moves = new(Read);

    public static Direction[] For(int level) => s_Moves.Value[level];

    private static Dictionary<int, Direction[]> Read()
    {
        string path = Path.Combine(AssetRoot.Find(), "Assets", "Orvanta", "LevelConfig", "solutions.json");
        var options = new JsonSerializerOptions { Converters = { new JsonStringEnumConverter<Direction>() } };
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty("levels").EnumerateArray().ToDictionary(
            entry => entry.GetProperty("level").GetInt32(),
            entry => entry.GetProperty("moves").Deserialize<Direction[]>(options)!);
    }
}
