/*
 * Walks a parsed JsonDocument recursively and rebuilds it as mutable JsonNode objects, passing
 * each value's path down so that a repeated member can be reported by where it sits.
 */
using System.Text.Json.Nodes;
using System.Text.Json;

namespace Orvanta.Game.Economy;

/// <summary>The tree of a JSON text; a member given twice keeps its last value, as readers of stored records always have.</summary>
public static class JsonTree
{
    /// <summary>
    /// Malformed text throws JsonException; the text null gives a null node.
    /// </summary>
    public static JsonNode? Parse(string text, StoredReadReport report)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        return Node(document.RootElement, "", report);
    }

    private static JsonNode? Node(JsonElement element, string path, StoredReadReport report)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var record = new JsonObject();
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    string name = path.Length == 0 ? member.Name : path + "." + member.Name;
                    // For {"a":[{"b":1,"b":2}]} the report names a[0].b, and the assignment below
                    // replaces 1 with 2.
                    if (record.ContainsKey(member.Name))
                        report.Repaired(name, "given twice", "the last one");
                    record[member.Name] = Node(member.Value, name, report);
                }
                return record;
            case JsonValueKind.Array:
                var list = new JsonArray();
                int i = 0;
                foreach (JsonElement entry in element.EnumerateArray())
                    list.Add(Node(entry, $"{path}[{i++}]", report));
                return list;
            default:
                // The clone outlives the document, which Parse disposes on return; a JSON null
                // becomes a null node here.
                return JsonValue.Create(element.Clone());
        }
    }
}
