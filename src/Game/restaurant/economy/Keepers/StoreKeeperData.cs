using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>A character standing at a shop's counter; the special keepers store their id and level.</summary>
public class StoreKeeperData
{
    [JsonPropertyOrder(1)]
    public int id;

    [JsonPropertyOrder(2), JsonConverter(typeof(KeeperLevelConverter))]
    public int level;

    /// <summary>Model asset and avatar of the keeper.</summary>
    public DRCharactor? Charactor;

    /// <summary>Entity id of the shop the keeper belongs to.</summary>
    public int ShopEntityId;
}
