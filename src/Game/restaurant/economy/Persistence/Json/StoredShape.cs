using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json;

namespace Orvanta.Game.Economy;

/// <summary>
/// Takes out of a parsed record what its declared members cannot read, so the rest of it still reads: a damaged
/// member is removed and keeps its default, a damaged entry of a list of records becomes null for its owner to
/// drop, and a number beyond its member's range is reported before its converter brings it in.
/// </summary>
public static class StoredShape
{
    /// <summary>False when nothing of the value has the contract's shape.</summary>
    public static bool Clean(JsonNode? value, JsonTypeInfo contract, StoredReadReport report) => Reads(value, contract, null, report, "");

    private static void Clean(JsonObject record, JsonTypeInfo contract, StoredReadReport report, string path)
    {
        foreach (JsonPropertyInfo member in contract.Properties)
        {
            if (!record.TryGetPropertyValue(member.Name, out JsonNode? value))
                continue;
            string name = path.Length == 0 ? member.Name : path + "." + member.Name;
            if (!Reads(value, contract.Options.GetTypeInfo(member.PropertyType), member.CustomConverter as IStoredRange, report, name))
            {
                report.Repaired(name, Text(value), "its default");
                record.Remove(member.Name);
            }
        }
    }

    private static bool Reads(JsonNode? value, JsonTypeInfo contract, IStoredRange? range, StoredReadReport report, string name)
    {
        if (value == null)
            return false;
        if (range != null)
        {
            if (!range.TryRead(value, out string readAs, out bool broughtIntoRange))
                return false;
            if (broughtIntoRange)
                report.Repaired(name, Text(value), readAs);
            return true;
        }
        switch (contract.Kind)
        {
            case JsonTypeInfoKind.Object when value is JsonObject record:
                Clean(record, contract, report, name);
                return true;
            case JsonTypeInfoKind.Enumerable when value is JsonArray list:
                return ReadsEntries(list, contract.Options.GetTypeInfo(contract.ElementType!), report, name);
            case JsonTypeInfoKind.None:
                return ReadsAlone(value, contract);
            default:
                return false;
        }
    }

    /// <summary>A damaged record entry is dropped alone; a damaged number or text fails the whole list, whose entries may pair with another list's.</summary>
    private static bool ReadsEntries(JsonArray list, JsonTypeInfo entry, StoredReadReport report, string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            string entryName = $"{name}[{i}]";
            if (entry.Kind != JsonTypeInfoKind.Object)
            {
                if (!Reads(list[i], entry, null, report, entryName))
                    return false;
            }
            else if (list[i] is JsonObject record)
                Clean(record, entry, report, entryName);
            else
            {
                report.Repaired(entryName, Text(list[i]), "no entry");
                list[i] = null;
            }
        }
        return true;
    }

    private static bool ReadsAlone(JsonNode value, JsonTypeInfo contract)
    {
        try
        {
            value.Deserialize(contract);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static string Text(JsonNode? value) => value?.ToJsonString() ?? "null";
}
