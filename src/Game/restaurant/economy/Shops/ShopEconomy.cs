/// <summary>
/// The prices a running shop charges and pays: its record's prices with the card and special-keeper
/// multipliers and the upgrade discount, and the upgrade paid through the island game.
/// </summary>
public sealed class ShopEconomy(ShopData data, IIslandEconomy game)
{
    /// <summary>The cash heap looks full from this many orders' worth.</summary>
    public const float CasherHeapFullOrders = 13f;

    private ICommodityPriceAddition? m_CardPrice;
    private IIslandProfitAddition? m_CardProfit;
    private IShopUpgradeDiscount? m_CardDiscount;
    private IAddition? m_MagicTotal;
    private ICommodityPriceAddition? m_MagicPrice;

    public ShopData Data => data;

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

    public Money GetLevelCommodityPrice(int level) => data.GetLevelCommodityPrice(level) * CardMultiplier * MagicMultiplier;

    public Money ProductSpeed => CommodityPrice / data.commodityData.makeTime;

    public Money CasherHeapFullValue => CommodityPrice * CasherHeapFullOrders;

    public Money BaseCommodityPrice => data.commodityData.Price * CardCommodityFactor;

    public Money BaseCommodityPriceNextLevel => data.commodityData.NextLevelPrice * CardCommodityFactor;

    public Money GetUpgradePrice(int toLevel) => data.GetUpgradePrice(toLevel) * UpgradeDiscount;

    public Money upgradePrice => GetUpgradePrice(data.level + 1);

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
        if (!game.UseMoney(GetUpgradePrice(toLevel)))
            return false;
        int gained = toLevel - data.level;
        data.level = toLevel;
        game.RaiseUpgradeCounter(gained);
        return true;
    }

    private float CardCommodityFactor => 1f + (m_CardPrice?.GetAddition(data.commodityData) ?? 0f);
}
