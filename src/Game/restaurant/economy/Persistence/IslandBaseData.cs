using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>What the island component keeps per island: the price of the next money-paid card box.</summary>
public sealed class IslandBaseData
{
    [JsonPropertyOrder(1)]
    public Money moneyBox = new();
}
