using Orvanta.Engine.Entities;

namespace Orvanta.Game.Economy;

/// <summary>One item on its way from the kitchen to the visitor who ordered it.</summary>
public sealed class FoodData(CommodityData commodityInfo)
{
    /// <summary>The commodity it was made from.</summary>
    public CommodityData CommodityInfo { get; private set; } = commodityInfo;

    public EntityLogic? Owner { get; private set; }

    public void SetOwner(EntityLogic owner) => Owner = owner;

    /// <summary>A record handed back after a visit, made again from another shop's commodity.</summary>
    public FoodData MadeOf(CommodityData commodity)
    {
        CommodityInfo = commodity;
        return this;
    }
}
