using System.Text.Json.Serialization;
using Restaurant;

namespace Orvanta.Game.Economy;

/// <summary>
/// A special store keeper: locked at level 0, then levels bought with coins. Its bonus raises every price on the
/// island and the collector's capacity; its favourite commodity's price is multiplied by 3 per level.
/// Only its id and level are persisted, in its island's record.
/// </summary>
public sealed class MagicStoreKeeperData : StoreKeeperData, ILevelUpEvent
{
    /// <summary>Far beyond what coins can buy; the bonus stays finite up to here.</summary>
    public const int MaxLevel = 100;

    private DRMagicStoreKeeper? m_Config;

    public MagicStoreKeeperData(DRMagicStoreKeeper? row, DRCharactor? charactor = null, int level = 0)
    {
        Config = row;
        Charactor = charactor;
        id = row?.Id ?? 0;
        this.level = level;
    }

    [JsonConstructor]
    internal MagicStoreKeeperData() : this(null)
    {
    }

    /// <summary>Raised with 1 by <see cref="Unlock"/> and <see cref="Upgrade"/>.</summary>
    public event EventHandler<int>? OnLevelUp;

    public DRMagicStoreKeeper? Config
    {
        get => m_Config;
        set
        {
            m_Config = value;
            favoriteCommodity = value == null ? null : RestaurantGameEntry.GetRow<DRCommodity>(value.FavoriteCommodityId);
        }
    }

    public DRCommodity? favoriteCommodity { get; private set; }

    public bool IsUnlocked => level > 0;

    public float Addition => CalcLevelAddition(m_Config, level);

    public float NextLevelAddition => CalcLevelAddition(m_Config, level + 1);

    public float CommodityAddition => CalcLevelCommodityAddition(level);

    public float CommodityAdditionNext => CalcLevelCommodityAddition(level + 1);

    /// <summary>Coins for the next step: unlocking at level 0, otherwise the next level.</summary>
    public int UpgradeCost => m_Config == null ? 0 : CalcUpgradeCost(m_Config.UnlockCost / 2, level + 1) / 10;

    /// <summary>
    /// B at level 1, B + L at level 2, then each level adds the two before it and L:
    /// B, B+L, 2B+2L, 3B+4L, 5B+7L, ... Levels below 2 give B.
    /// </summary>
    public static float CalcLevelAddition(DRMagicStoreKeeper? row, int lv)
    {
        if (row == null)
            return 0f;
        float before = row.BaseAdd;
        if (lv < 2)
            return before;
        float current = row.BaseAdd + row.LevelAdd;
        // Past a few hundred levels the bonus is beyond any float; stopping there keeps a level read from a
        // damaged save from costing billions of steps on every price.
        for (int n = 3; n <= lv && float.IsFinite(current); n++)
            (before, current) = (current, current + before + row.LevelAdd);
        return current;
    }

    public static float CalcLevelCommodityAddition(int lv) => MathF.Pow(3f, lv);

    /// <summary>The base times the Fibonacci number lv + 2, in whole coins.</summary>
    public static int CalcUpgradeCost(int baseCost, int lv) => (int)Math.Min((long)baseCost * Fibonacci(lv + 2), int.MaxValue);

    /// <summary>F(0) = 0, F(1) = 1, F(2) = 1, ...; capped where an int price would overflow anyway.</summary>
    public static long Fibonacci(int n)
    {
        long previous = 0;
        long current = n > 0 ? 1 : 0;
        for (int i = 2; i <= n && current < int.MaxValue; i++)
            (previous, current) = (current, previous + current);
        return current;
    }

    /// <summary>Level 1; the caller pays and checks that the keeper was locked.</summary>
    public void Unlock()
    {
        level = 1;
        OnLevelUp?.Invoke(this, 1);
    }

    /// <summary>One level more; the caller pays and checks the keeper is unlocked.</summary>
    public void Upgrade()
    {
        level += 1;
        OnLevelUp?.Invoke(this, 1);
    }
}
