using System.Text.Json;
using Orvanta.Engine;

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
        List<CardData> owned = cards.Where(card => card.level >= 1).ToList();
        return PersistedJson.Write(owned, static (list, writer) =>
        {
            writer.WriteStartObject();
            PersistedJson.WriteIntArray(writer, "cardIds", list.Select(card => card.Id));
            writer.WriteStartArray("cardList");
            foreach (CardData card in list)
                card.WriteJson(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        });
    }

    private static Dictionary<int, CardData> ReadJson(JsonElement element)
    {
        List<int> ids = new();
        List<CardData> list = new();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            if (member.NameEquals("cardIds"))
                ids = PersistedJson.ReadIntList(member.Value);
            else if (member.NameEquals("cardList"))
                list = member.Value.EnumerateArray().Select(CardData.ReadJson).ToList();
        }
        var cards = new Dictionary<int, CardData>();
        for (int i = 0; i < Math.Min(ids.Count, list.Count); i++)
            cards[ids[i]] = list[i];
        return cards;
    }
}
