using System.Text.Json;
using Orvanta.Engine;

/// <summary>Reads a JSON record held under a settings key without ever losing text it cannot read.</summary>
public static class StoredRecord
{
    /// <summary>
    /// The record, or null when the text does not parse; the text is then kept beside the store
    /// and the reason is given for the caller's own log line.
    /// </summary>
    public static T? Read<T>(SettingStore store, string key, string text, Func<JsonElement, T> read, out string error)
        where T : class
    {
        try
        {
            error = "";
            return PersistedJson.Read(text, read);
        }
        catch (JsonException exception)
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
        catch (IOException exception)
        {
            Log.Error("Unreadable '{0}' could not be kept: {1}", key, exception.Message);
        }
    }
}
