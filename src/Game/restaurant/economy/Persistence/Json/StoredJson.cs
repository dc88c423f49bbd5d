using System.Text.Encodings.Web;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json;

namespace Orvanta.Game.Economy;

/// <summary>
/// The stored records' JSON, from contracts made at build time. A record writes exactly the members given a place
/// in its stored order (from 1 up, base-class members first); every other member is run-time state. Reading
/// takes whatever can be read, and reports what it had to change.
/// </summary>
public static class StoredJson
{
    /// <summary>Options over a build-time context; stored texts stay readable ("+01:00", not "\u002B01:00"), they never reach a web page.</summary>
    public static JsonSerializerOptions OptionsFor(IJsonTypeInfoResolver context) => new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = context.WithAddedModifier(StoredMembersOnly),
    };

    public static string Write<T>(T record, JsonSerializerOptions options) => JsonSerializer.Serialize(record, Contract<T>(options));

    /// <summary>Throws <see cref="JsonException"/> only when nothing of the record's shape can be read.</summary>
    public static T Read<T>(string text, JsonSerializerOptions options, StoredReadReport report)
    {
        JsonTypeInfo<T> contract = Contract<T>(options);
        JsonNode? stored = JsonTree.Parse(JsonTextRepair.Repair(text, report), report);
        if (!StoredShape.Clean(stored, contract, report))
            throw new JsonException($"A stored {typeof(T).Name} is not of its shape.");
        return stored.Deserialize(contract) ?? throw new JsonException($"A stored {typeof(T).Name} is empty.");
    }

    private static JsonTypeInfo<T> Contract<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    private static void StoredMembersOnly(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object)
            return;
        for (int i = contract.Properties.Count - 1; i >= 0; i--)
        {
            if (contract.Properties[i].Order == 0)
                contract.Properties.RemoveAt(i);
        }
    }
}
