using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>The money collector's level with the capacity, times and price that follow from it.</summary>
public sealed class MortgageManagerData : IJsonOnSerializing, IJsonOnDeserialized
{
    public static readonly TimeSpan MortgageTurboTime = TimeSpan.FromMinutes(5);

    /// <summary>How far <see cref="GetMoneyMaxUpgradeLevel"/> looks ahead.</summary>
    public const int MaxUpgradeLevelsAtOnce = 1000;

    [JsonPropertyOrder(1)]
    public int level;

    private readonly List<IMortgageManagerAddition> m_AdditionCollection = new();
    private DateTime m_TurboTimeDeadLine;

    [JsonInclude, JsonPropertyOrder(2), JsonConverter(typeof(StoredTicksConverter))]
    internal long m_TurboTimeTicks = -1;

    public MortgageManagerData(int id, int level)
    {
        this.level = level;
        UpdateLevelAttribute();
    }

    /// <summary>A stored collector without a level starts at level 1.</summary>
    [JsonConstructor]
    internal MortgageManagerData() : this(1, 0)
    {
    }

    /// <summary>Seconds of walking to each shop.</summary>
    public float MoveTime { get; private set; }

    /// <summary>Seconds of collecting at a shop.</summary>
    public float CollectTime { get; private set; }

    /// <summary>Price of the next level.</summary>
    public Money UpgradeCost { get; private set; } = Money.Zero;

    public DRMortgageManager BaseAttribute { get; } = new();

    /// <summary>Capacity of the level before additions.</summary>
    public Money BaseLevelCapacity { get; private set; } = Money.Zero;

    public Money Capacity => new(CapacityValue);

    /// <summary>The capacity as a number; the collector reads it every frame, so it builds no holder.</summary>
    public double CapacityValue
    {
        get
        {
            double factor = 1d;
            for (int i = 0; i < m_AdditionCollection.Count; i++)
                factor *= 1d + m_AdditionCollection[i].GetCapacityAddition();
            return BaseLevelCapacity.Value * factor;
        }
    }

    public int PowerStepLevelCount => level < 150 ? 25 : 50;

    public int PowerStep => level % PowerStepLevelCount;

    public bool turbo => turboLeftTime >= TimeSpan.Zero;

    public TimeSpan turboLeftTime
    {
        get
        {
            DateTime now = GameClock.Now;
            return TurboDeadline(now) - now;
        }
    }

    /// <summary>The capacity factor rises x3 every 25 levels up to level 148, then x5 every 50 levels from 150.</summary>
    public Money CalcLevelCapacity(int lv)
    {
        double a = lv <= 148 ? Math.Pow(3, lv / 25) : 243d * Math.Pow(5, lv / 50 - 2);
        return new Money(a * BaseAttribute.BaseCapacity.Value * lv);
    }

    public float CalcLevelMoveTime(int lv) => Math.Max(BaseAttribute.BaseSpeed - 0.01f * (lv / 9), 1.5f);

    public float CalcLevelCollectTime(int lv) => Math.Max(BaseAttribute.BaseLoadSpeed - 0.01f * (lv / 8), 0.2f);

    public Money CalcLevelCost(int lv) => new(LevelCost(lv));

    public void UpdateLevelAttribute()
    {
        BaseLevelCapacity = CalcLevelCapacity(level);
        float speed = 1f;
        foreach (IMortgageManagerAddition source in m_AdditionCollection)
            speed *= 1f - source.GetMoveSpeedAddition();
        MoveTime = CalcLevelMoveTime(level) * 1f / (1f + speed);
        CollectTime = CalcLevelCollectTime(level);
        UpgradeCost = CalcLevelCost(level + 1);
    }

    /// <summary>A source already added is not counted twice (the record outlives each visit's island game).</summary>
    public void AddAddition(IMortgageManagerAddition source)
    {
        if (m_AdditionCollection.Contains(source))
            return;
        m_AdditionCollection.Add(source);
        UpdateLevelAttribute();
    }

    public void SetLevel(int lv)
    {
        level = lv;
        UpdateLevelAttribute();
    }

    /// <summary>A preview of another level with the same addition sources.</summary>
    public MortgageManagerData GetLevelData(int lv)
    {
        var preview = new MortgageManagerData(1, lv);
        preview.m_AdditionCollection.AddRange(m_AdditionCollection);
        preview.UpdateLevelAttribute();
        return preview;
    }

    public Money GetUpgradeCost(int toLevel)
    {
        double total = 0d;
        for (int lv = level + 1; lv <= toLevel; lv++)
            total += LevelCost(lv);
        return new Money(total);
    }

    /// <summary>The highest level the money pays for, summing level by level, at most 1000 levels ahead.</summary>
    public int GetMoneyMaxUpgradeLevel(Money money)
    {
        double budget = money.Value;
        double total = 0d;
        int lv = level;
        while (lv < level + MaxUpgradeLevelsAtOnce)
        {
            double next = total + LevelCost(lv + 1);
            if (!(next <= budget))
                break;
            total = next;
            lv++;
        }
        return lv;
    }

    /// <summary>Replaces any running turbo; it does not add to it.</summary>
    public void AddTurboTime(TimeSpan duration) => m_TurboTimeDeadLine = GameClock.Now + duration;

    /// <summary>
    /// A deadline further ahead than the longest turbo (granted before the clock was turned back) is brought back
    /// to it, and saved so: otherwise the turbo would run for as long as the clock went back.
    /// </summary>
    private DateTime TurboDeadline(DateTime now)
    {
        DateTime cap = now + MortgageTurboTime;
        if (m_TurboTimeDeadLine > cap)
            m_TurboTimeDeadLine = cap;
        return m_TurboTimeDeadLine;
    }

    void IJsonOnSerializing.OnSerializing() => m_TurboTimeTicks = m_TurboTimeDeadLine.Ticks;

    /// <summary>The running game adds the addition sources again after reading.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        level = Math.Max(level, 1);
        UpdateLevelAttribute();
        if (m_TurboTimeTicks > 0)
            m_TurboTimeDeadLine = TickTime.ToDate(m_TurboTimeTicks);
    }

    private double LevelCost(int lv) => BaseAttribute.BaseCost.Value * Math.Pow(BaseAttribute.Factor, lv);
}
