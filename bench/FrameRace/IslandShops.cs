using System.Text.Json.Nodes;

namespace Orvanta.FrameRace;

/// <summary>The busy island's player record with fewer shops: its first ones, as a player who has opened only those has them.</summary>
public static class IslandShops
{
    /// <summary>The shops of the busy island's record.</summary>
    public const int Busy = 6;

    private const string PlayerPreset = "preset PlayerData ";

    /// <summary>The setup lines with the player record's island keeping its first <paramref name="shops"/> shops.</summary>
    public static string Keep(string setup, int shops)
    {
        if (shops == Busy)
            return setup;
        var lines = setup.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith(PlayerPreset, StringComparison.Ordinal))
                continue;
            JsonNode record = JsonNode.Parse(lines[i][PlayerPreset.Length..])!;
            JsonNode island = record["islandList"]![0]!;
            island["shopIndexs"] = FirstOf(island["shopIndexs"]!.AsArray(), shops);
            island["shopsList"] = FirstOf(island["shopsList"]!.AsArray(), shops);
            lines[i] = PlayerPreset + record.ToJsonString();
        }
        return string.Join('\n', lines);
    }

    private static JsonArray FirstOf(JsonArray all, int count) => new(all.Take(count).Select(node => node!.DeepClone()).ToArray());
}
