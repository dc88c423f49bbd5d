namespace Orvanta.Tools.Pacing;

/// <summary>
/// The island as the economy code runs it: the real island, shop, commodity and collector records, with the island
/// game's income rule (the smaller of what the shops make and what the collector carries away).
/// </summary>
public sealed class PacingIsland : IIslandEconomy
{
    public const int Positions = 8;

    private readonly List<ShopEconomy> m_Shops = new();

    public PacingIsland()
    {
        Data = new IslandData();
        OpenPosition(0);
    }

    public IslandData Data { get; }

    public IReadOnlyList<ShopEconomy> Shops => m_Shops;

    public int IslandId => Data.islandId;

    public Money Money => Data.money;

    public Money profitSpeed => new(IncomePerSecond);

    public MortgageManagerData Collector => Data.manager;

    public double ProductionPerSecond => m_Shops.Sum(shop => shop.ProductSpeed.Value);

    /// <summary>The collector's estimated rate: capacity over n flight legs there and back plus n collections.</summary>
    public double CollectionPerSecond
    {
        get
        {
            int n = m_Shops.Count;
            float divisor = Collector.MoveTime * n * 2 + Collector.CollectTime * n;
            return divisor <= 0f ? double.PositiveInfinity : Collector.Capacity.Value / divisor;
        }
    }

    public double IncomePerSecond => Math.Min(ProductionPerSecond, CollectionPerSecond);

    public bool CollectorBound => CollectionPerSecond < ProductionPerSecond;

    /// <summary>The next locked position and its price; null when all are open.</summary>
    public ShopFieldData? NextField =>
        m_Shops.Count >= Positions ? null : new ShopFieldData(new ShopConfig { shopIndex = m_Shops.Count, shopId = m_Shops.Count + 1 });

    /// <summary>The pacing player keeps no coins: every coin price is out of reach.</summary>
    public Coin Coin { get; } = new();

    public bool UseMoney(Money cost)
    {
        if (Data.money.Value < cost.Value)
            return false;
        Data.money.Value -= cost.Value;
        Data.MoneySpent.Value += cost.Value;
        return true;
    }

    public bool UseCoin(int n) => false;

    /// <summary>No listener plays along: the achievements and screens are not part of the pacing.</summary>
    public void InvokeEvent(ShopGameEventArgs e)
    {
    }

    public void Earn(double seconds) => Data.money.Value += IncomePerSecond * seconds;

    public bool BuyNextField()
    {
        var field = NextField;
        if (field == null || !UseMoney(field.UnlockCost))
            return false;
        OpenPosition(field.Index);
        return true;
    }

    private void OpenPosition(int index)
    {
        var shop = new ShopData(new ShopConfig { shopIndex = index, shopId = index + 1 });
        Data.AddShopData(index, shop);
        shop.game = this;
        m_Shops.Add(new ShopEconomy(shop, this));
    }
}
