/*
 * Carries a dictionary through JSON: From splits it into two lists matched by index, and
 * ToDictionary joins them again after reading.
 */
using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>A map stored as the parallel lists "_keys" and "_values".</summary>
public sealed class StoredMap<TKey, TValue>
    where TKey : notnull
    where TValue : class
{
    [JsonPropertyName("_keys"), JsonPropertyOrder(1)]
    public List<TKey> Keys = new();

    [JsonPropertyName("_values"), JsonPropertyOrder(2)]
    public List<TValue?> Values = new();

    public static StoredMap<TKey, TValue> From(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        var map = new StoredMap<TKey, TValue>();
        foreach (KeyValuePair<TKey, TValue> entry in entries)
        {
            map.Keys.Add(entry.Key);
            map.Values.Add(entry.Value);
        }
        return map;
    }

    /// <summary>
    /// Pairs by index alone, since no own-key function is passed; null values are skipped and the
    /// first of a repeated key wins, so keys a, b, a with values x, null, z give only a = x.
    /// </summary>
    public Dictionary<TKey, TValue> ToDictionary(string record) => StoredPairs.Pair(record, Keys, Values);
}
