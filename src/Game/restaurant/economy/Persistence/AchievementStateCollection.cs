/*
 * Stores the achievement progress in the settings as one JSON text and restores it. Load parses
 * the text with ReadJson through StoredRecord.Read; Save passes ToJson to the setting store and
 * then asks it to write. No state is held here: the caller owns the states and passes them in.
 * ToJson and ReadJson must agree on the two array names and on pairing by position.
 */
using System.Text.Json;
using Orvanta.Engine;

/// <summary>The chains' progress under "Achievement": chain ids and states as two parallel arrays.</summary>
public static class AchievementStateCollection
{
    public const string SettingKey = "Achievement";

    /// <summary>The saved states by chain id; none when nothing was saved or the text cannot be read (it is kept then).</summary>
    public static Dictionary<string, AchievementStateBase>? Load(SettingStore setting)
    {
        string text = setting.GetString(SettingKey);
        if (text.Length == 0)
            return null;
        // A null result means that the text gave no states, with the reason in error. The caller
        // gets null here as for an empty setting, so only the log tells the two cases apart.
        Dictionary<string, AchievementStateBase>? states = StoredRecord.Read(setting, SettingKey, text, ReadJson, out string error);
        if (states == null)
            Log.Error("[AchievementComponent]Load Achievement failed: {0}", error);
        else
            Log.Info("[AchievementComponent]Load Achievement: {0}", text);
        return states;
    }

    /// <summary>The file is written only when the text changed.</summary>
    public static void Save(SettingStore setting, IReadOnlyCollection<KeyValuePair<string, AchievementStateBase>> states)
    {
        setting.SetRecord(SettingKey, () => ToJson(states));
        setting.SaveIfChanged();
    }

    public static string ToJson(IReadOnlyCollection<KeyValuePair<string, AchievementStateBase>> states) =>
        PersistedJson.Write(states, static (list, writer) =>
        {
            writer.WriteStartObject();
            writer.WriteStartArray("_keys");
            foreach (KeyValuePair<string, AchievementStateBase> entry in list)
                writer.WriteStringValue(entry.Key);
            writer.WriteEndArray();
            writer.WriteStartArray("_values");
            // A second pass over the same collection: state i belongs to id i only because both
            // passes yield the entries in the same order.
            foreach (KeyValuePair<string, AchievementStateBase> entry in list)
                entry.Value.WriteJson(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        });

    private static Dictionary<string, AchievementStateBase> ReadJson(JsonElement element)
    {
        List<string> keys = new();
        List<AchievementStateBase> values = new();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            if (member.NameEquals("_keys"))
                keys = member.Value.EnumerateArray().Select(key => key.GetString() ?? "").ToList();
            else if (member.NameEquals("_values"))
                values = member.Value.EnumerateArray().Select(ReadState).ToList();
        }
        // Paired after the loop, so the arrays may come in either order. With 3 ids and 2 states
        // the third id is dropped; an id listed twice keeps its later state.
        var states = new Dictionary<string, AchievementStateBase>();
        for (int i = 0; i < Math.Min(keys.Count, values.Count); i++)
            states[keys[i]] = values[i];
        return states;
    }

    private static AchievementStateBase ReadState(JsonElement element)
    {
        var state = new AchievementStateBase();
        state.ReadJson(element);
        return state;
    }
}
