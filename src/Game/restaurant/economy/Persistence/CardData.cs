using System.Text.Json;

/// <summary>One card of the player: copies held towards the next level and the level (0: not owned).</summary>
public sealed class CardData
{
    public DRCard? cfg;

    /// <summary>When the first copy arrived; not persisted.</summary>
    public DateTime Unlocktime;

    public int num;
    public int level;
    public bool CanUpgrade;
    private int _cardId;

    public CardData(DRCard? row = null) => cfg = row;

    public int Id => cfg?.Id ?? _cardId;

    /// <summary>Copies needed for the next level.</summary>
    public int UpgradeCardNum => level switch
    {
        1 => 2,
        2 => 5,
        _ => 10,
    };

    /// <summary>The filled part of the progress bar.</summary>
    public int LevelCardNum => Math.Min(num, UpgradeCardNum);

    public void WriteJson(Utf8JsonWriter writer)
    {
        _cardId = Id;
        writer.WriteStartObject();
        writer.WriteNumber("num", num);
        writer.WriteNumber("level", level);
        writer.WriteBoolean("CanUpgrade", CanUpgrade);
        writer.WriteNumber("_cardId", _cardId);
        writer.WriteEndObject();
    }

    public static CardData ReadJson(JsonElement element)
    {
        var card = new CardData();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "num": card.num = member.Value.GetInt32(); break;
                case "level": card.level = member.Value.GetInt32(); break;
                case "CanUpgrade": card.CanUpgrade = member.Value.GetBoolean(); break;
                case "_cardId": card._cardId = member.Value.GetInt32(); break;
            }
        }
        if (card._cardId > 0)
        {
            card.cfg = RestaurantGameEntry.GetRow<DRCard>(card._cardId);
            if (card.LevelCardNum >= card.UpgradeCardNum)
                card.CanUpgrade = true;
        }
        return card;
    }
}
