/*
 * Returns the constructor's numbers whatever commodity or island is asked for, so a test picks
 * each bonus by hand; left out, the additions are 0 and the discount is 1.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Fixed card bonuses standing in for the card calculator.</summary>
public sealed class FakeCards(float commodity = 0f, float profit = 0f, float discount = 1f, float beans = 0f)
    : ICommodityPriceAddition, IIslandProfitAddition, IShopUpgradeDiscount, IIslandUpgradeBeanAddition
{
    public float GetAddition(CommodityData commodityData) => commodity;

    public float GetProfitAddition(int islandId) => profit;

    public float GetShopUpgradeDiscount() => discount;

    public float GetIslandUpgradeBeanAddition(int islandId) => beans;
}
