using System.Text.Json;

namespace com.tavrin.Orvanta;

/// <summary>How level files map onto <see cref="CubeGameLevelData"/>: public fields under their own names.</summary>
public static class CubeGameLevelJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
    };

    public static CubeGameLevelData? Deserialize(string text) => JsonSerializer.Deserialize<CubeGameLevelData>(text, Options);

    public static string Serialize(CubeGameLevelData data) => JsonSerializer.Serialize(data, Options);
}
