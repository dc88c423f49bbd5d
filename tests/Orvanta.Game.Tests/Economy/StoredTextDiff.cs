using System.Text.Json.Nodes;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// Where two stored texts differ, as member paths ("islandList[1].shopsList[3].level"). Entries of a list that
/// carry their own key (a shop's index, an island's or keeper's id, a card's id) are matched by it, so dropping
/// one entry shows as that entry alone rather than as every entry after it; the others go by position ("#2"),
/// and a map of "_keys" and "_values" by its keys ("0_8.Value").
/// </summary>
public static class StoredTextDiff
{
    private static readonly string[] s_EntryKeys = ["index", "islandId", "id", "_cardId"];

    public static List<string> Paths(string expected, string actual)
    {
        var paths = new List<string>();
        Compare(Parse(expected), Parse(actual), "", paths);
        return paths;
    }

    /// <summary>Every number, text and flag in the text by its member path.</summary>
    public static Dictionary<string, string> Leaves(string text)
    {
        var leaves = new Dictionary<string, string>();
        AddLeaves(Parse(text), "", leaves);
        return leaves;
    }

    /// <summary>The text once for each of its values, with that value replaced by <paramref name="damage"/>, and the value's path.</summary>
    public static IEnumerable<(string Path, string Text)> EachValueReplaced(string text, string damage)
    {
        const string marker = "\"@damage@\"";
        int count = Leaves(text).Count;
        for (int i = 0; i < count; i++)
        {
            JsonNode copy = JsonNode.Parse(text)!;
            var values = new List<(string Path, JsonNode Value)>();
            AddLeaves(copy, "", values);
            (string path, JsonNode value) = values[i];
            value.ReplaceWith(JsonNode.Parse(marker));
            yield return (path, copy.ToJsonString().Replace(marker, damage, StringComparison.Ordinal));
        }
    }

    private static void AddLeaves(JsonNode? node, string path, Dictionary<string, string> leaves)
    {
        var values = new List<(string Path, JsonNode Value)>();
        AddLeaves(node, path, values);
        foreach ((string leaf, JsonNode value) in values)
            leaves[leaf] = value.ToJsonString();
    }

    private static void AddLeaves(JsonNode? node, string path, List<(string Path, JsonNode Value)> values)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (KeyValuePair<string, JsonNode?> member in record.ToList())
                    AddLeaves(member.Value, path.Length == 0 ? member.Key : path + "." + member.Key, values);
                break;
            case JsonArray list:
                foreach (KeyValuePair<string, JsonNode?> entry in Entries(list))
                    AddLeaves(entry.Value, $"{path}[{entry.Key}]", values);
                break;
            case not null:
                values.Add((path, node));
                break;
        }
    }

    private static void Compare(JsonNode? expected, JsonNode? actual, string path, List<string> paths)
    {
        if (expected is JsonObject a && actual is JsonObject b)
        {
            foreach (string name in a.Select(m => m.Key).Union(b.Select(m => m.Key)))
                Compare(a[name], b[name], path.Length == 0 ? name : path + "." + name, paths);
        }
        else if (expected is JsonArray x && actual is JsonArray y)
        {
            Dictionary<string, JsonNode?> left = Entries(x), right = Entries(y);
            foreach (string key in left.Keys.Union(right.Keys))
                Compare(left.GetValueOrDefault(key), right.GetValueOrDefault(key), $"{path}[{key}]", paths);
        }
        else if (!JsonNode.DeepEquals(expected, actual))
            paths.Add(path);
    }

    /// <summary>A map stored as parallel "_keys" and "_values" compares as one object by key.</summary>
    private static JsonNode? Parse(string text)
    {
        JsonNode? node = JsonNode.Parse(text);
        if (node is not JsonObject { Count: 2 } map || map["_keys"] is not JsonArray keys || map["_values"] is not JsonArray values)
            return node;
        var byKey = new JsonObject();
        for (int i = 0; i < Math.Min(keys.Count, values.Count); i++)
            byKey[keys[i]!.ToString()] = values[i]?.DeepClone();
        return byKey;
    }

    private static Dictionary<string, JsonNode?> Entries(JsonArray list)
    {
        string? key = s_EntryKeys.FirstOrDefault(name => list.Any(entry => entry is JsonObject o && o[name] != null));
        var entries = new Dictionary<string, JsonNode?>();
        for (int i = 0; i < list.Count; i++)
        {
            JsonNode? own = key == null ? null : (list[i] as JsonObject)?[key];
            entries.TryAdd(own?.ToJsonString() ?? "#" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), list[i]);
        }
        return entries;
    }
}
