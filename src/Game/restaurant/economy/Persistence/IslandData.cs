using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Restaurant;

namespace Orvanta.Game.Economy;

/// <summary>One island's progress: cash, shops, collector, special keepers, prestige and promotion.</summary>
public sealed class IslandData : IJsonOnSerializing, IJsonOnDeserialized
{
    /// <summary>Money spent before this counts for nothing at a restart.</summary>
    public const double MagicBeanFreeSpending = 1_000_000_000d;

    public const double MagicBeanBaseCost = 800d;

    public const float MagicBeanCostGrowth = 1.15f;

    [JsonPropertyOrder(1)]
    public Money money = new();

    [JsonPropertyOrder(2)]
    public int level = 1;

    [JsonPropertyOrder(3), JsonConverter(typeof(IslandIdConverter))]
    public int islandId = 1;

    [JsonInclude, JsonPropertyOrder(4)]
    internal int reputation;

    [JsonPropertyOrder(5)]
    public Money MoneySpent = new();

    [JsonInclude, JsonPropertyOrder(6), JsonConverter(typeof(StoredTicksConverter))]
    internal long m_LeaveTimeTicks;

    [JsonPropertyOrder(7)]
    public MortgageManagerData manager = new(1, 1);

    [JsonPropertyOrder(8)]
    public List<MagicStoreKeeperData> magicStoreKeepers = new();

    [JsonInclude, JsonPropertyOrder(9)]
    internal List<int> shopIndexs = new();

    [JsonInclude, JsonPropertyOrder(10)]
    internal List<ShopData?> shopsList = new();

    [JsonInclude, JsonPropertyOrder(11), JsonConverter(typeof(StoredTicksConverter))]
    internal long m_PromotionEndTimeTicks = -1;

    private readonly Dictionary<int, ShopData> shops = new();
    private int maxUnlockShopIndex = -1;

    /// <summary>End of the current promotion; the zero date when none ran.</summary>
    public DateTime PromotionEndTime;

    /// <summary>The bean card's bonus at a restart; none while no card collection is attached.</summary>
    public IIslandUpgradeBeanAddition? BeanAddition;

    /// <summary>The magic beans accumulated by restarts.</summary>
    public int Reputation
    {
        get => reputation;
        set => reputation = value;
    }

    /// <summary>When the player last left the island; now when never saved, or when what was saved is no date.</summary>
    public DateTime LastLeaveTime
    {
        get => m_LeaveTimeTicks <= 0 ? GameClock.Now : TickTime.ToDate(m_LeaveTimeTicks);
        set => m_LeaveTimeTicks = value.Ticks;
    }

    /// <summary>Time away; a clock turned back counts as no time away, never as a negative span.</summary>
    public TimeSpan LeaveTime
    {
        get
        {
            TimeSpan away = GameClock.Now - LastLeaveTime;
            return away < TimeSpan.Zero ? TimeSpan.Zero : away;
        }
    }

    public IReadOnlyDictionary<int, ShopData> Shops => shops;

    /// <summary>The largest position index among the shops; -1 without shops.</summary>
    public int MaxUnlockShopIndex
    {
        get
        {
            if (maxUnlockShopIndex == -1)
                maxUnlockShopIndex = shops.Count == 0 ? -1 : shops.Keys.Max();
            return maxUnlockShopIndex;
        }
    }

    public ShopData? GetShopData(int index) => shops.GetValueOrDefault(index);

    /// <summary>Adds only to a free position; the shop takes that position index.</summary>
    public bool AddShopData(int index, ShopData shop)
    {
        if (!shops.TryAdd(index, shop))
            return false;
        shop.Index = index;
        maxUnlockShopIndex = -1;
        return true;
    }

    public bool AddMagicStoreKeeper(MagicStoreKeeperData keeper)
    {
        magicStoreKeepers.Add(keeper);
        return true;
    }

    /// <summary>The unlocked special keepers' bonuses; the island's income factor is shown as one more than this.</summary>
    public float MagicStoreKeeperAddition
    {
        get
        {
            float sum = 0f;
            foreach (MagicStoreKeeperData keeper in magicStoreKeepers)
            {
                if (keeper.level > 0)
                    sum += keeper.Addition;
            }
            return sum;
        }
    }

    /// <summary>The money bean number n costs.</summary>
    public static Money CalcMagicBeanCost(int n) => new(MagicBeanCost(n));

    public int CurrentMagicBean =>
        CalcMagicBean(MoneySpent.Value, BeanAddition?.GetIslandUpgradeBeanAddition(islandId) ?? 0f);

    /// <summary>
    /// Beans a restart gives for the money spent: every bean paid in full, plus the one the rest only pays in part.
    /// When the rest is exactly used up by a bean, the count is still the beans paid plus one, as it is
    /// for any amount just above, so spending a little more never gives fewer beans.
    /// </summary>
    public static int CalcMagicBean(double moneySpent, float beanBonus)
    {
        double rest = moneySpent - MagicBeanFreeSpending;
        if (!(rest > 0d))
            return 0;
        int n = 1;
        while (true)
        {
            double cost = MagicBeanCost(n);
            if (!(rest >= cost))
                break;
            rest -= cost;
            n++;
        }
        return (int)MathF.Ceiling((1f + beanBonus) * n);
    }

    /// <summary>
    /// The island restart: every shop goes, the beans join the reputation, and the island starts again
    /// from one shop at position 0 with a collector at level 1. Returns the beans granted.
    /// </summary>
    public int Upgrade(int addBean = -1)
    {
        if (addBean == -1)
            addBean = CurrentMagicBean;
        shops.Clear();
        reputation += addBean;
        MoneySpent = new Money(0);
        money.Value = 0;
        maxUnlockShopIndex = -1;
        manager = new MortgageManagerData(1, 1);
        RestaurantAdditions.Attach(manager, islandId);
        AddShopData(0, new ShopData(1));
        level += 1;
        return addBean;
    }

    /// <summary>A promotion that has already ended is not written again; the last future end stays.</summary>
    void IJsonOnSerializing.OnSerializing()
    {
        shopIndexs.Clear();
        shopsList.Clear();
        foreach (KeyValuePair<int, ShopData> entry in shops)
        {
            if (entry.Value.Index < 0)
                continue;
            shopIndexs.Add(entry.Key);
            shopsList.Add(entry.Value);
        }
        if (PromotionEndTime >= GameClock.Now)
            m_PromotionEndTimeTicks = PromotionEndTime.Ticks;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        shops.Clear();
        foreach ((int index, ShopData shop) in StoredPairs.Pair("IslandData", shopIndexs, shopsList, static shop => shop.Index, static index => index >= 0))
        {
            // A shop whose own position was damaged takes the one it is stored under, or the next save would drop it.
            shop.Index = index;
            shops.Add(index, shop);
        }
        if (m_PromotionEndTimeTicks >= 0)
            PromotionEndTime = TickTime.ToDate(m_PromotionEndTimeTicks);
        magicStoreKeepers.RemoveAll(KeeperWithoutRow);
    }

    /// <summary>A keeper dropped as damaged, without an id, or whose row was removed from the table, goes; it may not fail the whole record.</summary>
    private static bool KeeperWithoutRow(MagicStoreKeeperData? keeper)
    {
        if (keeper == null)
            return true;
        if (keeper.id <= 0)
        {
            Log.Warning("[IslandData]A store keeper without an id is dropped.");
            return true;
        }
        IDataTable<DRMagicStoreKeeper>? table = RestaurantGameEntry.DataTable?.GetDataTable<DRMagicStoreKeeper>();
        keeper.Config = table?.GetDataRow(keeper.id);
        if (table == null || keeper.Config != null)
            return false;
        Log.Warning("[IslandData]Store keeper {0} has no row any more and is dropped.", keeper.id);
        return true;
    }

    private static double MagicBeanCost(int n) => MagicBeanBaseCost * Math.Pow(MagicBeanCostGrowth, n - 1);
}
