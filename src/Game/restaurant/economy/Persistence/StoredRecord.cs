using System.Text.Json;
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>
/// Reads a JSON record held under a settings key without ever losing text it cannot read back intact:
/// text that does not parse, or that had to be repaired to be read, is kept beside the store.
/// </summary>
public static class StoredRecord
{
    /// <summary>
    /// What can be read of the record, or null when nothing of it can; a text read only in part, or not at all,
    /// is kept beside the store, and the reason it could not be read is given for the caller's own log line.
    /// </summary>
    public static T? Read<T>(SettingStore store, string key, string text, Func<string, StoredReadReport, T> read, out string error)
        where T : class
    {
        var report = new StoredReadReport(key);
        try
        {
            T record = read(text, report);
            error = "";
            if (report.Damaged)
                Keep(store, key, text);
            return record;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException or InvalidOperationException or OverflowException)
        {
            error = exception.Message;
            Keep(store, key, text);
            return null;
        }
    }

    /// <summary>Keeps a stored text beside the store as it was (the store retries a keep the disk refused).</summary>
    public static void Keep(SettingStore store, string key, string text) =>
        Log.Warning("Unreadable '{0}' kept as '{1}'.", key, store.KeepUnreadableValue(key, text));
}
