namespace Orvanta.Tools.Pacing;

/// <summary>Commodity research on the shop's own record: base cost × 7 per level reached, the record's durations.</summary>
public static class PacingResearch
{
    public static double Cost(CommodityData commodity) =>
        commodity.Config == null ? double.PositiveInfinity : commodity.Config.UpgradeCost.Value * Math.Pow(7, commodity.level);

    public static bool CanStart(CommodityData commodity) => !commodity.isUpgrading && commodity.level < CommodityData.MaxLevel;

    public static void Start(CommodityData commodity, DateTime now)
    {
        commodity.upgradeStartTime = now;
        commodity.isUpgrading = true;
    }

    /// <summary>True when a running research has just completed.</summary>
    public static bool CheckFinish(CommodityData commodity, DateTime now)
    {
        if (!commodity.isUpgrading || commodity.upgradeStartTime + commodity.upgradeTime > now)
            return false;
        commodity.isUpgrading = false;
        commodity.level++;
        commodity.upgradeTime = CommodityData.GetLevelUpgradeTime(commodity.level + 1);
        return true;
    }
}
