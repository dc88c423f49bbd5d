/*
 * Simulates someone playing the island in time steps. Play covers time in the game and Return a
 * time away; both settle research through Check, add income and then let Spend buy. Spend repeats
 * plot and upgrade purchases until it decides to stop, then tries to start a research. The island
 * holds the money and levels, while the log receives the moments.
 */
namespace Orvanta.Tools.Pacing;

/// <summary>
/// A simple player: buys the next plot as soon as it is affordable (and saves for it when it is a couple of minutes
/// away), otherwise the affordable upgrade with the most income per money, and starts a research when none runs.
/// </summary>
public sealed class PacingPlayer(PacingIsland island, PacingLog log, double onlineShare)
{
    public const double SaveForPlotSeconds = 45;
    public const int RestartBeans = 100;

    private double m_PlaySeconds;

    public double PlaySeconds => m_PlaySeconds;

    public double OnlineEarned { get; private set; }

    public void Play(DateTime now, double seconds)
    {
        // The play clock moves first, so purchases in this step are stamped with its end. Return
        // leaves the clock alone.
        m_PlaySeconds += seconds;
        double before = island.Money.Value;
        // The share scales the income credited: 60 seconds at 0.5 pay for 30.
        island.Earn(seconds * onlineShare);
        OnlineEarned += island.Money.Value - before;
        Check(now);
        Spend(now);
    }

    /// <summary>Back after a time away: research went on, and the island paid its offline income.</summary>
    public double Return(DateTime now, TimeSpan away)
    {
        // Finished research is applied before income is read, so the whole absence is paid at the
        // improved rate.
        Check(now);
        // Pay stops at one day: 30 hours away earn 24 hours of income. Under 5 seconds nothing is
        // paid or bought.
        double seconds = Math.Min(away.TotalSeconds, 86400);
        if (seconds < 5)
            return 0;
        double profit = island.IncomePerSecond * seconds;
        island.Data.money.Value += profit;
        Spend(now);
        return profit;
    }

    private PacingLog.Moment Now(DateTime now) => new(now, m_PlaySeconds);

    private void Check(DateTime now)
    {
        foreach (var shop in island.Shops)
        {
            var commodity = shop.Data.commodityData;
            // Read before CheckSchedule, which may raise it; the comparison afterwards is how a
            // finished research is noticed.
            int level = commodity.level;
            commodity.CheckSchedule();
            if (commodity.level > level)
                log.Research.Add((Now(now), shop.Data.Index, commodity.level));
        }
        int beans = island.Data.CurrentMagicBean;
        if (beans > 0)
            log.FirstBean ??= Now(now);
        if (beans >= RestartBeans)
            log.RestartWorthwhile ??= Now(now);
    }

    private void Spend(DateTime now)
    {
        // Caps the purchases of one call, so the loop ends even if prices stay affordable.
        for (int i = 0; i < 2000; i++)
        {
            var field = island.NextField;
            if (field != null)
            {
                if (island.BuyNextField())
                {
                    log.PositionOpened[field.Index] = Now(now);
                    log.Purchases.Add(Now(now));
                    continue;
                }
                // At 10 income per second and a share of 0.5, 45 seconds bring 225, so a plot
                // costing 1000 is saved for once 775 is in hand. Breaking skips upgrades, but
                // research may still start.
                if (field.UnlockCost.Value <= island.Money.Value + island.IncomePerSecond * onlineShare * SaveForPlotSeconds)
                    break;
            }
            if (!BuyBestUpgrade(now))
                break;
        }
        StartResearch(now);
    }

    private bool BuyBestUpgrade(DateTime now)
    {
        double income = island.IncomePerSecond;
        double bestValue = 0;
        double bestAffordableValue = 0;
        Action? bestAffordable = null;
        foreach (var shop in island.Shops)
        {
            double cost = shop.upgradePrice.Value;
            // Tries the level, reads the island's income and puts the level back. Income is the
            // smaller of production and collection, so a shop gains nothing here while the
            // collector is the limit.
            shop.Data.level++;
            double gain = island.IncomePerSecond - income;
            shop.Data.level--;
            // The purchase is passed as an action and runs after all trials are undone, if it
            // wins. The style is read before upgrading to spot a new one.
            Consider(gain / cost, cost, () =>
            {
                int style = shop.Data.StyleIndex;
                shop.Upgrade();
                if (shop.Data.StyleIndex > style)
                    log.StyleReached[(shop.Data.Index, shop.Data.StyleIndex)] = Now(now);
            });
        }
        var collector = island.Collector;
        double collectorCost = collector.UpgradeCost.Value;
        // The collector is tried the same way, but through SetLevel in both directions.
        collector.SetLevel(collector.level + 1);
        double collectorGain = island.IncomePerSecond - income;
        collector.SetLevel(collector.level - 1);
        Consider(collectorGain / collectorCost, collectorCost, () =>
        {
            if (island.UseMoney(collector.UpgradeCost))
                collector.SetLevel(collector.level + 1);
        });
        // A casual player takes a good affordable deal rather than saving long for the very best one.
        if (bestAffordable == null || bestAffordableValue < bestValue * 0.5)
            return false;
        // If the best value is 0.010, an affordable 0.006 is bought, while 0.004 is under half and
        // the player saves instead.
        bestAffordable();
        log.Purchases.Add(Now(now));
        return true;

        void Consider(double value, double cost, Action buy)
        {
            // Written as a negation so that NaN, as from 0 / 0, is rejected along with zero and
            // negative values.
            if (!(value > 0))
                return;
            // Counts unaffordable offers too, since they decide whether waiting is better.
            bestValue = Math.Max(bestValue, value);
            if (cost <= island.Money.Value && value > bestAffordableValue)
            {
                bestAffordableValue = value;
                bestAffordable = buy;
            }
        }
    }

    private void StartResearch(DateTime now)
    {
        ShopEconomy? best = null;
        double bestValue = 0;
        foreach (var shop in island.Shops)
        {
            var commodity = shop.Data.commodityData;
            // One running research anywhere on the island blocks a new one.
            if (commodity.isUpgrading)
                return;
            double cost = commodity.UpgradeCost.Value;
            // A research may take at most half the money in hand.
            if (!commodity.Upgradeable || cost > island.Money.Value * 0.5)
                continue;
            // Ranks by current production per cost, not by a measured gain as upgrades are.
            double value = shop.ProductSpeed.Value / cost;
            if (value > bestValue)
            {
                bestValue = value;
                best = shop;
            }
        }
        if (best != null && best.UpgradeCommodity())
            log.Purchases.Add(Now(now));
    }
}
