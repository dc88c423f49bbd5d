using System.Text.Json.Serialization;
using System.Text.Json;

namespace com.tavrin.Orvanta;

/// <summary>How level files map onto <see cref="CubeGameLevelData"/>: public fields under their own names.</summary>
public static class CubeGameLevelJson
{
    public static CubeGameLevelData? Deserialize(string text) => JsonSerializer.Deserialize(text, CubeGameLevelJsonContext.Default.CubeGameLevelData);

    public static string Serialize(CubeGameLevelData data) => JsonSerializer.Serialize(data, CubeGameLevelJsonContext.Default.CubeGameLevelData);
}

// Made at build time, so reading a level at start-up needs no reflection and no code made at run time.
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(CubeGameLevelData))]
internal sealed partial class CubeGameLevelJsonContext : JsonSerializerContext;
