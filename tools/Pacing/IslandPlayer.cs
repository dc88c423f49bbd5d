using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Tools.Pacing;

/// <summary>
/// What a casual player does on the running island, through the game's own buttons and operations: takes the
/// task rewards and free coins, buys the next plot with coins, otherwise the upgrade with the most income per money
/// (saving for a much better one close at hand), keeps the collector ahead of the shops, and starts research.
/// </summary>
public sealed class IslandPlayer(PacingGame game, PacingLog log)
{
    /// <summary>A deal worth twice the income per money is saved for when it is this many seconds of income away.</summary>
    public const double SaveSeconds = 45;

    /// <summary>Achievements and free coins are looked at every so often, as a player opens the task list.</summary>
    public const double CoinCheckSeconds = 30;

    private double m_SinceCoins = CoinCheckSeconds;

    /// <summary>One look at the island after a second of play.</summary>
    public void Act(double seconds)
    {
        if (game.Island is not { } island)
            return;
        m_SinceCoins += seconds;
        if (m_SinceCoins >= CoinCheckSeconds)
        {
            m_SinceCoins = 0;
            TakeCoins(island);
        }
        if (game.BuyPlotWithCoins())
        {
            log.Purchase(PacingLog.Kind.Plot);
            log.PlotOpened(island);
            return;
        }
        for (int i = 0; i < 200 && BuyBestUpgrade(island); i++)
        {
        }
        StartResearch(island);
    }

    private static void TakeCoins(ShopGame island)
    {
        var achievements = (AchievementComponent?)RestaurantGameEntry.Achievement;
        if (achievements != null)
        {
            foreach (var chain in achievements.GetAchievementList(island.IslandId).Where(AchievementComponent.CanClaim).ToList())
                achievements.Claim(chain, island.Coin);
        }
        if (RestaurantGameEntry.Shop is { } shop && shop.FetchFreeCoin().Value is int coins and > 0)
            RestaurantWallet.AddCoin(coins);
    }

    private bool BuyBestUpgrade(ShopGame island)
    {
        double money = island.Money.Value;
        double income = island.ProfitSpeed.Value;
        Action? best = null;
        double bestValue = 0;
        double bestAnyValue = 0;
        // The collector first when it is what holds the income back: its levels are cheap next to the shops'.
        if (island.Manager is { } collector && island.MortgageCollectSpeed.Value < island.ProductSpeed.Value)
        {
            int level = collector.GetMoneyMaxUpgradeLevel(island.Money);
            if (level > collector.Level && collector.Upgrade(level))
            {
                log.Purchase(PacingLog.Kind.Collector);
                return true;
            }
            return false;
        }
        foreach (Shop shop in island.ShopList)
        {
            double cost = shop.upgradePrice.Value;
            double gain = (shop.GetLevelCommodityPrice(shop.Level + 1).Value - shop.CommodityPrice.Value) / shop.MakeTime;
            double value = gain / cost;
            bestAnyValue = Math.Max(bestAnyValue, cost <= money + income * SaveSeconds ? value : 0);
            if (cost <= money && value > bestValue)
            {
                bestValue = value;
                best = () => shop.Upgrade();
            }
        }
        if (best == null || bestValue < bestAnyValue * 0.5)
            return false;
        best();
        log.Purchase(PacingLog.Kind.ShopLevel);
        return true;
    }

    /// <summary>Every shop researches on its own: each starts its next level once it costs at most half the money in hand.</summary>
    private void StartResearch(ShopGame island)
    {
        foreach (Shop shop in island.ShopList)
        {
            var commodity = shop.CommodityData;
            if (commodity.Upgradeable && commodity.UpgradeCost.Value <= island.Money.Value * 0.5 && shop.UpgradeCommodity())
                log.Purchase(PacingLog.Kind.Research);
        }
    }
}
