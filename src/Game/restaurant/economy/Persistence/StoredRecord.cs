using System.Text.Json;
using Orvanta.Engine;

/// <summary>
/// Reads a JSON record held under a settings key without ever losing text it cannot read back intact:
/// text that does not parse, or whose amounts had to be brought into range, is kept beside the store.
/// </summary>
public static class StoredRecord
{
    /// <summary>
    /// The record, or null when the text does not parse; the text is then kept beside the store
    /// and the reason is given for the caller's own log line.
    /// </summary>
    public static T? Read<T>(SettingStore store, string key, string text, Func<JsonElement, T> read, out string error)
        where T : class =>
        ReadText(store, key, text, json => PersistedJson.Read(json, read), out error);

    /// <summary>The same for a record with its own text reader, which throws when the text is not its shape.</summary>
    public static T? ReadText<T>(SettingStore store, string key, string text, Func<string, T> parse, out string error)
        where T : class
    {
        int adjustedBefore = StoredAmount.AdjustedCount;
        try
        {
            T record = parse(text);
            error = "";
            if (StoredAmount.AdjustedCount != adjustedBefore)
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

    private static void Keep(SettingStore store, string key, string text)
    {
        try
        {
            string path = store.KeepUnreadableValue(key, text);
            Log.Warning("Unreadable '{0}' kept as '{1}'.", key, path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Unreadable '{0}' could not be kept: {1}", key, exception.Message);
        }
    }
}
