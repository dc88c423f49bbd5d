using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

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
        StoredJson.Write(StoredMap<string, AchievementStateBase>.From(states), RestaurantJsonContext.Stored);

    private static Dictionary<string, AchievementStateBase> ReadJson(string text, StoredReadReport report) =>
        StoredJson.Read<StoredMap<string, AchievementStateBase>>(text, RestaurantJsonContext.Stored, report).ToDictionary(SettingKey);
}
