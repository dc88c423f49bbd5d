using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>The owned cards under "PlayerCardData": two parallel arrays of ids and cards.</summary>
public static class PlayerCardCollection
{
    public const string SettingKey = "PlayerCardData";

    /// <summary>The saved cards by id; none when nothing was saved or the text cannot be read (it is kept then).</summary>
    public static Dictionary<int, CardData> Load(SettingStore setting)
    {
        string text = setting.GetString(SettingKey);
        if (text.Length == 0)
            return new Dictionary<int, CardData>();
        Dictionary<int, CardData>? cards = StoredRecord.Read(setting, SettingKey, text, ReadJson, out string error);
        if (cards != null)
            return cards;
        Log.Error("[CardComponent]Load PlayerCardData failed: {0}", error);
        return new Dictionary<int, CardData>();
    }

    /// <summary>Only owned cards (level 1 or more) are written; the file only when the text changed.</summary>
    public static void Save(SettingStore setting, IEnumerable<CardData> cards)
    {
        setting.SetRecord(SettingKey, () => ToJson(cards));
        setting.SaveIfChanged();
    }

    public static string ToJson(IEnumerable<CardData> cards)
    {
        var stored = new StoredCards();
        foreach (CardData card in cards.Where(card => card.level >= 1))
        {
            stored.cardIds.Add(card.Id);
            stored.cardList.Add(card);
        }
        return StoredJson.Write(stored, RestaurantJsonContext.Stored);
    }

    private static Dictionary<int, CardData> ReadJson(string text, StoredReadReport report)
    {
        StoredCards stored = StoredJson.Read<StoredCards>(text, RestaurantJsonContext.Stored, report);
        Dictionary<int, CardData> cards = StoredPairs.Pair(SettingKey, stored.cardIds, stored.cardList, static card => card.Id, static id => id > 0);
        foreach ((int id, CardData card) in cards)
            card.ReadAs(id);
        return cards;
    }
}
