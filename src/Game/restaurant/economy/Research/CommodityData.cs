using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>
/// The research state of one shop's commodity; persisted inside its shop. Research runs on the wall clock,
/// so it goes on while the game is closed and finishes at the next check.
/// </summary>
public sealed class CommodityData : ISchedule, IJsonOnSerializing, IJsonOnDeserialized
{
    public const int MaxLevel = 5;

    /// <summary>Seconds of remaining research one coin buys.</summary>
    public const float CommodityUpgradeCoinTimeExchangeRate = 240f;

    /// <summary>What one rewarded video takes off the research.</summary>
    public static readonly TimeSpan CommodityUpgradeReduceTimeSpan = TimeSpan.FromMinutes(30);

    [JsonInclude, JsonPropertyOrder(1)]
    internal int commodityId;

    [JsonPropertyOrder(2), JsonConverter(typeof(ResearchLevelConverter))]
    public int level;

    [JsonPropertyOrder(3)]
    public bool isUpgrading;

    [JsonInclude, JsonPropertyOrder(4), JsonConverter(typeof(StoredTicksConverter))]
    internal long _serialUpgradeStartTime;

    [JsonInclude, JsonPropertyOrder(5)]
    internal long _upgradeTimeTicks;

    public DateTime upgradeStartTime;

    /// <summary>How long researching the next level takes.</summary>
    public TimeSpan upgradeTime = GetLevelUpgradeTime(1);

    public CommodityData()
    {
    }

    public CommodityData(DRCommodity? row) => Config = row;

    /// <summary>A research level completed.</summary>
    public event EventHandler? onUpgradeFinished;

    public DRCommodity? Config { get; set; }

    public int CommodityId => Config?.Id ?? 0;

    /// <summary>Seconds to make one item.</summary>
    public float makeTime => Config?.MakeTime ?? 0f;

    /// <summary>A commodity without a row has no base price.</summary>
    public Money Price => GetLevelPrice(level);

    public Money NextLevelPrice => GetLevelPrice(level + 1);

    public Money GetLevelPrice(int lv) => new(GetLevelPriceValue(lv));

    /// <summary>The same price as a number, for prices worked out on every order.</summary>
    public double GetLevelPriceValue(int lv) => Config == null ? 0d : (double)Config.Price * (lv + 1);

    /// <summary>Researching level lv costs the row's base times 7 for every level before it.</summary>
    public Money GetUpgradeCost(int lv) => new(GetUpgradeCostValue(lv));

    /// <summary>The research price as a number, for screens that check it every second.</summary>
    public double GetUpgradeCostValue(int lv) => Config == null ? 0d : Config.UpgradeCost.Value * Math.Pow(7, lv - 1);

    public Money UpgradeCost => GetUpgradeCost(level + 1);

    public bool Upgradeable => !isUpgrading && level < MaxLevel;

    public bool IsMax => level >= MaxLevel;

    public bool Upgrading => isUpgrading;

    public TimeSpan UpgradeTime => upgradeTime;

    /// <summary>Coins that finish the running research now; 0 while none runs.</summary>
    public int FinishUpgradeCoin => isUpgrading ? CalcFinishUpgradeCoin(GetUpgradeLeftTime()) : 0;

    public void SetCommodityConfig(DRCommodity? row) => Config = row;

    public static TimeSpan GetLevelUpgradeTime(int lv) => lv switch
    {
        1 => new TimeSpan(0, 35, 0),
        2 => new TimeSpan(1, 5, 0),
        3 => new TimeSpan(4, 10, 0),
        4 => new TimeSpan(8, 10, 0),
        5 => new TimeSpan(12, 10, 0),
        _ => TimeSpan.FromHours(10000),
    };

    /// <summary>One coin per started 240 seconds; never negative.</summary>
    public static int CalcFinishUpgradeCoin(TimeSpan left) =>
        left <= TimeSpan.Zero ? 0 : (int)MathF.Ceiling((float)left.TotalSeconds / CommodityUpgradeCoinTimeExchangeRate);

    /// <summary>Starts the research of the next level; the caller pays.</summary>
    public bool Upgrade()
    {
        if (!Upgradeable)
            return false;
        upgradeStartTime = GameClock.Now;
        isUpgrading = true;
        return true;
    }

    /// <summary>
    /// What is left of the running research. A start dated ahead of the clock (the clock was turned back) reads as
    /// now: the wait never grows beyond the level's duration, and the stored start is kept, so the research still
    /// takes its whole duration once the clock comes back.
    /// </summary>
    public TimeSpan GetUpgradeLeftTime()
    {
        if (!isUpgrading)
            return TimeSpan.Zero;
        DateTime now = GameClock.Now;
        DateTime start = upgradeStartTime > now ? now : upgradeStartTime;
        TimeSpan left = start - now + upgradeTime;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>
    /// A watched video: the research counts as started 30 minutes earlier. True when it is done. The stored start
    /// moves, never one read as now, so a clock turned back cannot take more than the 30 minutes off.
    /// </summary>
    public bool SpeedUpTime()
    {
        if (isUpgrading)
        {
            upgradeStartTime = upgradeStartTime.Ticks > CommodityUpgradeReduceTimeSpan.Ticks
                ? upgradeStartTime - CommodityUpgradeReduceTimeSpan
                : DateTime.MinValue;
        }
        if (GetUpgradeLeftTime() > TimeSpan.Zero)
            return false;
        FinishUPgrade();
        return true;
    }

    /// <summary>
    /// Shortens the running research by 30 minutes. Without a running research there is nothing to shorten:
    /// taking it off the next level's duration would make a later research finish early, or at once.
    /// </summary>
    public void ReduceUpgradeTime()
    {
        if (!isUpgrading)
            return;
        upgradeTime -= CommodityUpgradeReduceTimeSpan;
        CheckFinish();
    }

    public void CheckFinish()
    {
        if (isUpgrading && GetUpgradeLeftTime() <= TimeSpan.Zero)
            FinishUPgrade();
    }

    /// <summary>Completes the running research; does nothing when none runs, so a level is never granted twice.</summary>
    public void FinishUPgrade()
    {
        if (!isUpgrading)
            return;
        isUpgrading = false;
        level += 1;
        upgradeTime = GetLevelUpgradeTime(level + 1);
        onUpgradeFinished?.Invoke(this, EventArgs.Empty);
    }

    public bool IsEnabled() => isUpgrading;

    public void CheckSchedule() => CheckFinish();

    public void Dispose() => onUpgradeFinished = null;

    void IJsonOnSerializing.OnSerializing()
    {
        commodityId = CommodityId;
        _serialUpgradeStartTime = upgradeStartTime.Ticks;
        _upgradeTimeTicks = upgradeTime.Ticks;
    }

    /// <summary>A running research whose start was not a date starts now, so it takes its full time rather than none.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (_serialUpgradeStartTime > 0)
            upgradeStartTime = TickTime.ToDate(_serialUpgradeStartTime);
        else if (_serialUpgradeStartTime < 0 && isUpgrading)
            upgradeStartTime = GameClock.Now;
        if (commodityId > 0)
            Config = RestaurantGameEntry.GetRow<DRCommodity>(commodityId);
        if (_upgradeTimeTicks > 0)
            upgradeTime = new TimeSpan(_upgradeTimeTicks);
    }
}
