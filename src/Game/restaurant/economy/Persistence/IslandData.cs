using System.Text.Json;
using Orvanta.Engine;
using Restaurant;

/// <summary>One island's progress: cash, shops, collector, special keepers, prestige and promotion.</summary>
public sealed class IslandData
{
    /// <summary>Money spent before this counts for nothing at a restart.</summary>
    public const double MagicBeanFreeSpending = 1_000_000_000d;

    public const double MagicBeanBaseCost = 800d;

    public const float MagicBeanCostGrowth = 1.15f;

    public Money money = new();
    public int level = 1;
    public int islandId = 1;
    private int reputation;
    public Money MoneySpent = new();
    private long m_LeaveTimeTicks;
    public MortgageManagerData manager = new(1, 1);
    public List<MagicStoreKeeperData> magicStoreKeepers = new();
    private List<int> shopIndexs = new();
    private List<ShopData> shopsList = new();
    private long m_PromotionEndTimeTicks = -1;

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

    /// <summary>When the player last left the island; now when never saved.</summary>
    public DateTime LastLeaveTime
    {
        get => m_LeaveTimeTicks == 0 ? GameClock.Now : TickTime.ToDate(m_LeaveTimeTicks);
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

    public void WriteJson(Utf8JsonWriter writer)
    {
        OnBeforeSerialize();
        writer.WriteStartObject();
        writer.WritePropertyName("money");
        money.WriteJson(writer);
        writer.WriteNumber("level", level);
        writer.WriteNumber("islandId", islandId);
        writer.WriteNumber("reputation", reputation);
        writer.WritePropertyName("MoneySpent");
        MoneySpent.WriteJson(writer);
        writer.WriteNumber("m_LeaveTimeTicks", m_LeaveTimeTicks);
        writer.WritePropertyName("manager");
        manager.WriteJson(writer);
        writer.WriteStartArray("magicStoreKeepers");
        foreach (MagicStoreKeeperData keeper in magicStoreKeepers)
            keeper.WriteJson(writer);
        writer.WriteEndArray();
        PersistedJson.WriteIntArray(writer, "shopIndexs", shopIndexs);
        writer.WriteStartArray("shopsList");
        foreach (ShopData shop in shopsList)
            shop.WriteJson(writer);
        writer.WriteEndArray();
        writer.WriteNumber("m_PromotionEndTimeTicks", m_PromotionEndTimeTicks);
        writer.WriteEndObject();
    }

    public static IslandData ReadJson(JsonElement element)
    {
        var island = new IslandData();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "money": island.money = Money.FromJson(member.Value); break;
                case "level": island.level = member.Value.GetInt32(); break;
                case "islandId": island.islandId = member.Value.GetInt32(); break;
                case "reputation": island.reputation = member.Value.GetInt32(); break;
                case "MoneySpent": island.MoneySpent = Money.FromJson(member.Value); break;
                case "m_LeaveTimeTicks": island.m_LeaveTimeTicks = member.Value.GetInt64(); break;
                case "manager": island.manager = MortgageManagerData.ReadJson(member.Value); break;
                case "magicStoreKeepers": island.magicStoreKeepers = ReadKeepers(member.Value); break;
                case "shopIndexs": island.shopIndexs = PersistedJson.ReadIntList(member.Value); break;
                case "shopsList": island.shopsList = ReadShops(member.Value); break;
                case "m_PromotionEndTimeTicks": island.m_PromotionEndTimeTicks = member.Value.GetInt64(); break;
            }
        }
        island.OnAfterDeserialize();
        return island;
    }

    /// <summary>A promotion that has already ended is not written again; the last future end stays.</summary>
    private void OnBeforeSerialize()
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

    private void OnAfterDeserialize()
    {
        shops.Clear();
        int count = Math.Min(shopIndexs.Count, shopsList.Count);
        for (int i = 0; i < count; i++)
            shops.TryAdd(shopIndexs[i], shopsList[i]);
        if (m_PromotionEndTimeTicks >= 0)
            PromotionEndTime = TickTime.ToDate(m_PromotionEndTimeTicks);
    }

    /// <summary>A keeper whose row was removed from the table is dropped, not allowed to fail the whole record.</summary>
    private static List<MagicStoreKeeperData> ReadKeepers(JsonElement array)
    {
        IDataTable<DRMagicStoreKeeper>? table = RestaurantGameEntry.DataTable?.GetDataTable<DRMagicStoreKeeper>();
        var keepers = new List<MagicStoreKeeperData>();
        foreach (JsonElement item in array.EnumerateArray())
        {
            MagicStoreKeeperData keeper = MagicStoreKeeperData.ReadJson(item);
            if (keeper.id > 0)
            {
                keeper.Config = table?.GetDataRow(keeper.id);
                if (table != null && keeper.Config == null)
                {
                    Log.Warning("[IslandData]Store keeper {0} has no row any more and is dropped.", keeper.id);
                    continue;
                }
            }
            keepers.Add(keeper);
        }
        return keepers;
    }

    private static List<ShopData> ReadShops(JsonElement array)
    {
        var list = new List<ShopData>(array.GetArrayLength());
        foreach (JsonElement item in array.EnumerateArray())
            list.Add(ShopData.ReadJson(item));
        return list;
    }

    private static double MagicBeanCost(int n) => MagicBeanBaseCost * Math.Pow(MagicBeanCostGrowth, n - 1);
}
