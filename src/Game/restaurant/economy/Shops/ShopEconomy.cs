namespace Orvanta.Game.Economy;

/// <summary>
/// The prices a running shop charges and pays: its record's prices with the card and special-keeper
/// multipliers and the upgrade discount, and the level upgrade and commodity research paid through the island game.
/// </summary>
public sealed class ShopEconomy(ShopData data, IIslandEconomy game)
{
    /// <summary>The cash heap looks full from this many orders' worth.</summary>
    public const float CasherHeapFullOrders = 13f;

    // A running shop starts with the loaded cards and its island's special keepers; the setters replace them.
    private ICommodityPriceAddition? m_CardPrice = RestaurantAdditions.Cards;
    private IIslandProfitAddition? m_CardProfit = RestaurantAdditions.Cards;
    private IShopUpgradeDiscount? m_CardDiscount = RestaurantAdditions.Cards;
    private IAddition? m_MagicTotal = RestaurantAdditions.Keepers(game.IslandId);
    private ICommodityPriceAddition? m_MagicPrice = RestaurantAdditions.Keepers(game.IslandId);

    // A held upgrade button buys a level every few frames: the price paid and both events are refilled, not built.
    // The level record is built up front: otherwise the first level bought while a screen listens would build it.
    private readonly Money m_UpgradeCost = new();
    private readonly UpgradeEventArgs m_Upgraded = new(data.level, data.level, false);
    private UpgradeCounterEventArgs? m_LevelsBought;

    public ShopData Data => data;

    /// <summary>Levels were bought; raised after the island game's upgrade counter.</summary>
    public event EventHandler<UpgradeEventArgs>? Upgraded;

    /// <summary>The style of the building model on show; the world sets it when it shows a model.</summary>
    public int ModelStyleIndex { get; private set; } = data.StyleIndex;

    /// <summary>The record's style has moved past the model on show; the next model swap clears it.</summary>
    public bool StyleChanged { get; private set; }

    public void SetModelStyle(int styleIndex)
    {
        ModelStyleIndex = styleIndex;
        StyleChanged = false;
    }

    public void SetCardCalculator<T>(T? calculator)
        where T : class, ICommodityPriceAddition, IIslandProfitAddition, IShopUpgradeDiscount
    {
        m_CardPrice = calculator;
        m_CardProfit = calculator;
        m_CardDiscount = calculator;
    }

    public void SetMagicStoreKeepers<T>(T? keepers) where T : class, IAddition, ICommodityPriceAddition
    {
        m_MagicTotal = keepers;
        m_MagicPrice = keepers;
    }

    public float CardMultiplier =>
        (1f + (m_CardPrice?.GetAddition(data.commodityData) ?? 0f)) * (1f + (m_CardProfit?.GetProfitAddition(game.IslandId) ?? 0f));

    public float MagicMultiplier =>
        (1f + (m_MagicTotal?.Addition ?? 0f)) * (1f + (m_MagicPrice?.GetAddition(data.commodityData) ?? 0f));

    /// <summary>The factor on every upgrade price; 1 without a discount card.</summary>
    public float UpgradeDiscount => m_CardDiscount?.GetShopUpgradeDiscount() ?? 1f;

    /// <summary>The price of every order the shop takes.</summary>
    public Money CommodityPrice => GetLevelCommodityPrice(data.level);

    public Money GetLevelCommodityPrice(int level) => new(GetLevelCommodityPriceValue(level));

    /// <summary>The price of an order as a number; builds no holder, so each order may ask.</summary>
    public double CommodityPriceValue => GetLevelCommodityPriceValue(data.level);

    public double GetLevelCommodityPriceValue(int level) => data.LevelCommodityPriceValue(level) * CardMultiplier * MagicMultiplier;

    public Money ProductSpeed => new(ProductSpeedValue);

    /// <summary>Income per second of the kitchen as a number; the island sums it over its shops after every upgrade.</summary>
    public double ProductSpeedValue => CommodityPriceValue / data.commodityData.makeTime;

    public Money CasherHeapFullValue => new(HeapFullValue);

    /// <summary>The till that makes the heap look full, as a number.</summary>
    public double HeapFullValue => CommodityPriceValue * CasherHeapFullOrders;

    public Money BaseCommodityPrice => data.commodityData.Price * CardCommodityFactor;

    public Money BaseCommodityPriceNextLevel => data.commodityData.NextLevelPrice * CardCommodityFactor;

    public Money GetUpgradePrice(int toLevel) => new(UpgradePriceValue(toLevel));

    /// <summary>The discounted price of the levels up to toLevel, as a number.</summary>
    public double UpgradePriceValue(int toLevel) => data.UpgradePriceValue(toLevel) * UpgradeDiscount;

    public Money upgradePrice => GetUpgradePrice(data.level + 1);

    /// <summary>The island has the money for the next level (the upgrade button and flag); builds no holder, so it may be asked every frame.</summary>
    public bool CanAffordNextLevel => game.Money.Value >= data.UpgradePriceValue(data.level + 1) * UpgradeDiscount;

    public int GetMaxUpgradeLevel() => data.GetMaxUpgradeLevel(game.Money, UpgradeDiscount);

    /// <summary>Strictly more money than the price; the upgrade itself needs only as much.</summary>
    public bool MoneyEnough(int toLevel) => game.Money > GetUpgradePrice(toLevel);

    public bool MoneyEnough(Money m) => game.Money > m;

    /// <summary>Buys the levels up to toLevel (-1: one level); false with nothing changed when it cannot pay.</summary>
    public bool Upgrade(int toLevel = -1)
    {
        if (toLevel == -1)
            toLevel = data.level + 1;
        if (data.level >= toLevel)
            return false;
        m_UpgradeCost.Value = UpgradePriceValue(toLevel);
        if (!game.UseMoney(m_UpgradeCost))
            return false;
        int fromLevel = data.level;
        data.level = toLevel;
        int levels = toLevel - fromLevel;
        game.InvokeEvent(m_LevelsBought == null ? m_LevelsBought = new UpgradeCounterEventArgs(game, levels) : m_LevelsBought.Set(levels));
        if (data.StyleIndex != ModelStyleIndex)
            StyleChanged = true;
        Upgraded?.Invoke(this, m_Upgraded.Set(fromLevel, toLevel, StyleChanged));
        return true;
    }

    /// <summary>Pays the next research level with money and starts it; false with nothing changed otherwise.</summary>
    public bool UpgradeCommodity()
    {
        CommodityData commodity = data.commodityData;
        if (!commodity.Upgradeable || !game.UseMoney(commodity.UpgradeCost))
            return false;
        commodity.Upgrade();
        game.InvokeEvent(new ShopGameEventCommodityResearch(game, commodity));
        return true;
    }

    /// <summary>Finishes the running research for its coin price; false with nothing changed otherwise.</summary>
    public bool FinishCommodityUpgradeByCoin()
    {
        CommodityData commodity = data.commodityData;
        if (!commodity.Upgrading || !game.UseCoin(commodity.FinishUpgradeCoin))
            return false;
        commodity.FinishUPgrade();
        return true;
    }

    public void ReduceCommodityUpgradeTime() => data.commodityData.ReduceUpgradeTime();

    private float CardCommodityFactor => 1f + (m_CardPrice?.GetAddition(data.commodityData) ?? 0f);
}
