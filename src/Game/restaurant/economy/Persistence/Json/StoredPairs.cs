using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>Maps stored as two parallel lists, keys and entries, paired again after reading.</summary>
public static class StoredPairs
{
    /// <summary>
    /// An entry dropped as damaged is skipped with its key. An entry that carries its own key (a shop its position,
    /// a card its id) goes under that one, so a damaged or shifted list of keys loses nothing; the others go under
    /// the key beside them. A key that is no place (<paramref name="isKey"/>) or is already taken is not used, and
    /// an entry left without a key is dropped.
    /// </summary>
    public static Dictionary<TKey, TValue> Pair<TKey, TValue>(
        string record, IReadOnlyList<TKey> keys, IReadOnlyList<TValue?> entries, Func<TValue, TKey>? ownKey = null, Func<TKey, bool>? isKey = null)
        where TKey : notnull
        where TValue : class
    {
        if (keys.Count != entries.Count)
            Log.Warning("[{0}]{1} keys stored for {2} entries.", record, keys.Count, entries.Count);
        var map = new Dictionary<TKey, TValue>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not TValue entry)
                continue;
            bool stored = i < keys.Count;
            if (ownKey != null && Place(map, ownKey(entry), entry, isKey))
            {
                if (stored && !EqualityComparer<TKey>.Default.Equals(keys[i], ownKey(entry)))
                    Log.Warning("[{0}]Entry {1} was stored under {2}; kept under its own key {3}.", record, i, keys[i], ownKey(entry));
            }
            else if (!stored || !Place(map, keys[i], entry, isKey))
                Log.Warning("[{0}]Entry {1} has no key of its own or beside it that is free; dropped.", record, i);
        }
        return map;
    }

    private static bool Place<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue entry, Func<TKey, bool>? isKey)
        where TKey : notnull =>
        (isKey == null || isKey(key)) && map.TryAdd(key, entry);
}
