namespace Orvanta.Game.Economy;

/// <summary>
/// An island's special store keepers as one addition source: the sum of the unlocked keepers' bonuses and, per
/// favourite commodity, the sum of their favourite factors. The sums are rebuilt whenever a keeper levels up.
/// </summary>
public sealed class MagicStoreKeeperDataCollection : IAddition, ICommodityPriceAddition, IMortgageManagerAddition
{
    private readonly Dictionary<int, MagicStoreKeeperData> magicStoreKeepers = new();
    private readonly List<MagicStoreKeeperData> m_Order = new();
    private readonly Dictionary<int, float> m_CommodityPriceAddition = new();

    public MagicStoreKeeperDataCollection()
    {
    }

    public MagicStoreKeeperDataCollection(IEnumerable<MagicStoreKeeperData> keepers) => UpdateStoreKeepers(keepers);

    /// <summary>A keeper of this collection levelled up and the sums are already rebuilt.</summary>
    public event EventHandler<MagicStoreKeeperData>? KeeperLevelUp;

    public float TotalAddition { get; private set; }

    public int Count => m_Order.Count;

    public float Addition => TotalAddition;

    /// <summary>Ignores an absent keeper and an id already held.</summary>
    public bool Add(MagicStoreKeeperData? keeper)
    {
        if (keeper == null || !magicStoreKeepers.TryAdd(keeper.id, keeper))
            return false;
        m_Order.Add(keeper);
        keeper.OnLevelUp += OnKeeperLevelUp;
        if (keeper.level > 0)
            AddKeeperAddition(keeper);
        return true;
    }

    public void UpdateStoreKeepers(IEnumerable<MagicStoreKeeperData> keepers)
    {
        foreach (MagicStoreKeeperData keeper in m_Order)
            keeper.OnLevelUp -= OnKeeperLevelUp;
        magicStoreKeepers.Clear();
        m_Order.Clear();
        ClearSums();
        foreach (MagicStoreKeeperData keeper in keepers)
            Add(keeper);
    }

    /// <summary>Clears both sums and adds every unlocked keeper again, in list order.</summary>
    public void Recompute()
    {
        ClearSums();
        foreach (MagicStoreKeeperData keeper in m_Order)
        {
            if (keeper.level > 0)
                AddKeeperAddition(keeper);
        }
    }

    /// <summary>The favourite factors of the commodity's row, less one; 0 when no keeper favours it.</summary>
    public float GetAddition(CommodityData commodityData) =>
        commodityData.Config != null && m_CommodityPriceAddition.TryGetValue(commodityData.Config.Id, out float factor) ? factor - 1f : 0f;

    public float GetCapacityAddition() => TotalAddition;

    public float GetMoveSpeedAddition() => 0f;

    public MagicStoreKeeperData? GetById(int id) => magicStoreKeepers.GetValueOrDefault(id);

    public MagicStoreKeeperData? GetByShopIndex(int index)
    {
        foreach (MagicStoreKeeperData keeper in m_Order)
        {
            if (keeper.Config?.ShopIndex == index)
                return keeper;
        }
        return null;
    }

    public IReadOnlyList<MagicStoreKeeperData> GetList() => m_Order;

    private void AddKeeperAddition(MagicStoreKeeperData keeper)
    {
        TotalAddition += keeper.Addition;
        int favourite = keeper.Config?.FavoriteCommodityId ?? 0;
        m_CommodityPriceAddition[favourite] = m_CommodityPriceAddition.GetValueOrDefault(favourite) + keeper.CommodityAddition;
    }

    private void ClearSums()
    {
        TotalAddition = 0f;
        m_CommodityPriceAddition.Clear();
    }

    private void OnKeeperLevelUp(object? sender, int levels)
    {
        Recompute();
        if (sender is MagicStoreKeeperData keeper)
            KeeperLevelUp?.Invoke(this, keeper);
    }
}
