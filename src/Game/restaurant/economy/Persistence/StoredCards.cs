using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>The owned cards as stored: ids and cards as two parallel lists.</summary>
public sealed class StoredCards
{
    [JsonPropertyOrder(1)]
    public List<int> cardIds = new();

    [JsonPropertyOrder(2)]
    public List<CardData?> cardList = new();
}
