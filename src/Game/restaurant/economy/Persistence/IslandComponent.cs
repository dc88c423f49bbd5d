using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>The money box of every island: the rising money price of a card box.</summary>
public sealed class IslandComponent(SettingStore setting) : ISavedRestaurantComponent
{
    public const string SettingKey = "IslandData";
    public const double card_base_money = 750_000_000d;
    public const double card_multiple_money = 14d;

    private readonly Dictionary<int, IslandBaseData> m_Islands = new();
    private bool m_Loaded;

    public void Load()
    {
        if (m_Loaded)
            return;
        m_Loaded = true;
        string text = setting.GetString(SettingKey);
        if (text.Length == 0)
            return;
        Dictionary<int, IslandBaseData>? saved = StoredRecord.Read(setting, SettingKey, text, ReadJson, out string error);
        if (saved == null)
        {
            Log.Error("[IslandComponent]Load IslandData failed: {0}", error);
            return;
        }
        foreach (KeyValuePair<int, IslandBaseData> entry in saved)
            m_Islands[entry.Key] = entry.Value;
    }

    /// <summary>Nothing before <see cref="Load"/>: the empty maps would replace the stored ones.</summary>
    public void Save()
    {
        if (!m_Loaded)
            return;
        setting.SetRecord(SettingKey, ToJson);
        setting.SaveIfChanged();
    }

    /// <summary>The stored price when above the base price, else the base price.</summary>
    public Money GetMoneyBoxById(int islandId) => new(MoneyBoxValue(islandId));

    /// <summary>The money box's price as a number; the card screen shows it every second.</summary>
    public double MoneyBoxValue(int islandId) =>
        m_Islands.TryGetValue(islandId, out IslandBaseData? island) && island.moneyBox.Value > card_base_money
            ? island.moneyBox.Value
            : card_base_money;

    public void IncreaseBoxMoney(int islandId)
    {
        Money next = GetMoneyBoxById(islandId) * card_multiple_money;
        if (!m_Islands.TryGetValue(islandId, out IslandBaseData? island))
            m_Islands[islandId] = island = new IslandBaseData();
        island.moneyBox = next;
    }

    public string ToJson() => StoredJson.Write(StoredMap<int, IslandBaseData>.From(m_Islands), RestaurantJsonContext.Stored);

    private static Dictionary<int, IslandBaseData> ReadJson(string text, StoredReadReport report) =>
        StoredJson.Read<StoredMap<int, IslandBaseData>>(text, RestaurantJsonContext.Stored, report).ToDictionary(SettingKey);
}
