using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Fixed special-keeper bonuses: an island-wide total and a favourite factor for one commodity.</summary>
public sealed class FakeKeepers(float total, int favouriteCommodity, float favourite)
    : IAddition, ICommodityPriceAddition, IMortgageManagerAddition
{
    public float Addition => total;

    public float GetAddition(CommodityData commodityData) =>
        commodityData.CommodityId == favouriteCommodity ? favourite - 1f : 0f;

    public float GetCapacityAddition() => total;

    public float GetMoveSpeedAddition() => 0f;
}
