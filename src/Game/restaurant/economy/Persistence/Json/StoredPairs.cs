using Orvanta.Engine;

/// <summary>Maps stored as two parallel lists, keys and entries, paired again after reading.</summary>
public static class StoredPairs
{
    /// <summary>
    /// An entry dropped as damaged is skipped with its key. An entry whose key is missing or taken goes under its
    /// own key when it has one, so one damaged key never drops the entries after it; otherwise it is dropped.
    /// </summary>
    public static Dictionary<TKey, TValue> Pair<TKey, TValue>(string record, IReadOnlyList<TKey> keys, IReadOnlyList<TValue?> entries, Func<TValue, TKey>? ownKey = null)
        where TKey : notnull
        where TValue : class
    {
        var map = new Dictionary<TKey, TValue>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not TValue entry)
                continue;
            bool keyed = i < keys.Count;
            if (keyed && map.TryAdd(keys[i], entry))
                continue;
            if (ownKey != null && map.TryAdd(ownKey(entry), entry))
                Log.Warning("[{0}]Entry {1} had {2}; kept under its own key {3}.", record, i, keyed ? $"the taken key {keys[i]}" : "no key", ownKey(entry));
            else
                Log.Warning("[{0}]Entry {1} has {2}; dropped.", record, i, keyed ? $"the taken key {keys[i]}" : "no key");
        }
        return map;
    }
}
