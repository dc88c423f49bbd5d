namespace Orvanta.Game.Economy;

public interface ICommodityPriceAddition
{
    /// <summary>Relative price bonus for that commodity.</summary>
    float GetAddition(CommodityData commodityData);
}
