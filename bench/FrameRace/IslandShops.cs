using System.Text.Json.Nodes;

namespace Orvanta.FrameRace;

/// <summary>
/// The busy island's player record with another number of shops: its first ones, as a player who has opened only
/// those has them, or with the positions past its six opened as the game opens a shop it sells.
/// </summary>
public static class IslandShops
{
    /// <summary>The shops of the busy island's record.</summary>
    public const int Busy = 6;

    /// <summary>The island's shop positions.</summary>
    public const int All = 8;

    private const string PlayerPreset = "preset PlayerData ";

    /// <summary>The setup lines with the player record's island holding <paramref name="shops"/> shops.</summary>
    public static string WithShops(string setup, int shops)
    {
        if (shops is < 1 or > All)
            throw new ArgumentOutOfRangeException(nameof(shops), shops, $"the island has 1 to {All} shop positions");
        if (shops == Busy)
            return setup;
        var lines = setup.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith(PlayerPreset, StringComparison.Ordinal))
                continue;
            JsonNode record = JsonNode.Parse(lines[i][PlayerPreset.Length..])!;
            JsonNode island = record["islandList"]![0]!;
            var kept = island["shopsList"]!.AsArray().Take(shops).Select(shop => shop!.DeepClone()).ToList();
            for (int position = kept.Count; position < shops; position++)
                kept.Add(Opened(kept[^1]!, position));
            island["shopIndexs"] = new JsonArray(kept.Select(shop => (JsonNode)JsonValue.Create(shop!["index"]!.GetValue<int>())).ToArray());
            island["shopsList"] = new JsonArray(kept.ToArray());
            lines[i] = PlayerPreset + record.ToJsonString();
        }
        return string.Join('\n', lines);
    }

    // As the game stores a shop it has just sold: level 1, an empty till, the position's own shop and commodity
    // (position n holds shop n + 1, which sells commodity n + 1).
    private static JsonNode Opened(JsonNode like, int position)
    {
        JsonNode shop = like.DeepClone();
        shop["index"] = position;
        shop["_shopConfigId"] = position + 1;
        shop["level"] = 1;
        shop["money"]!["value"] = 0;
        JsonNode commodity = shop["commodityData"]!;
        commodity["commodityId"] = position + 1;
        commodity["level"] = 0;
        return shop;
    }
}
