/*
 * Carries the researched commodity to listeners; the base class adds the island game and its id.
 */
namespace Orvanta.Game.Economy;

/// <summary>A commodity research was started.</summary>
public sealed class ShopGameEventCommodityResearch(IIslandEconomy game, CommodityData commodityData) : ShopGameEventArgs(game)
{
    public CommodityData commodityData { get; } = commodityData;

    public override ShopGameEventId EventId => ShopGameEventId.CommodityResearch;
}
