using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;

namespace com.tavrin.Orvanta;

/// <summary>The restaurant reward that passing a cube level grants.</summary>
public static class CubeGameUtils
{
    /// <summary>Levels per step of the shop level won.</summary>
    public const int LevelsPerStyleStep = 50;

    /// <summary>A shop row of the restaurant and the level it is unlocked at.</summary>
    public sealed class UnlockShopData
    {
        public UnlockShopData(DRShop drShop, int shopLevel)
        {
            this.drShop = drShop;
            this.shopLevel = shopLevel;
        }

        public DRShop drShop { get; }

        public int shopLevel { get; }
    }

    /// <summary>
    /// Consecutive levels cycle through shop ids 1…N; from level 100 on, the shop comes at one of its style levels,
    /// one step further every 50 levels up to the last. Null (logged) when the table has no row for the level.
    /// </summary>
    public static UnlockShopData? genLevelPassRewardShop(int gameLevel) =>
        GameEntry.DataTable.GetDataTable<DRShop>() is { } shops ? genLevelPassRewardShop(gameLevel, shops) : null;

    internal static UnlockShopData? genLevelPassRewardShop(int gameLevel, IDataTable<DRShop> shops)
    {
        int shopId = shops.Count == 0 ? 0 : gameLevel % shops.Count + 1;
        DRShop? shop = shops.GetDataRow(shopId);
        if (shop == null)
        {
            Log.Warning("[CubeGameUtils]genLevelPassRewardShop no shop {0} for level {1}", shopId, gameLevel);
            return null;
        }
        int step = gameLevel / LevelsPerStyleStep;
        int[] levels = shop.StyleLevels;
        int shopLevel = step < 2 || levels.Length == 0 ? 1 : levels[Math.Min(step - 2, levels.Length - 1)];
        return new UnlockShopData(shop, shopLevel);
    }
}
