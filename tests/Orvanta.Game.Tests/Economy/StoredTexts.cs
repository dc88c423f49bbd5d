using com.tavrin;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The stored texts an earlier build wrote, and the game's own way of reading and writing each key.</summary>
public static class StoredTexts
{
    public const string PlayerData = "PlayerData";
    public const string Account = "AccountData";

    public static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Economy", "StoredTexts", name + ".json"));

    /// <summary>Reads the key from the store as the game loads it, and writes the record read as the game saves it; a player record that cannot be read at all throws rather than start a new player.</summary>
    public static string ReadAndWrite(SettingStore store, string key)
    {
        switch (key)
        {
            case PlayerData:
                PlayerData? player = StoredRecord.Read(store, key, store.GetString(key), Orvanta.Game.Economy.PlayerData.FromJson, out string error);
                return (player ?? throw new InvalidOperationException("A new player would start: " + error)).ToJson();
            case PlayerCardCollection.SettingKey:
                return PlayerCardCollection.ToJson(PlayerCardCollection.Load(store).Values);
            case AchievementStateCollection.SettingKey:
                return AchievementStateCollection.ToJson(AchievementStateCollection.Load(store) ?? new Dictionary<string, AchievementStateBase>());
            case IslandComponent.SettingKey:
                var islands = new IslandComponent(store);
                islands.Load();
                return islands.ToJson();
            default:
                AccountData? account = StoredRecord.Read(store, key, store.GetString(key), AccountData.FromJSON, out _);
                return (account ?? new AccountData()).toJSON();
        }
    }
}
