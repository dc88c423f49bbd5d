using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// Finished orders, counter packages and food records handed back by visitors at the end of their visit, for any
/// shop's next order. Shared by the island's shops: a visitor holds at most one of each at a time, so with one set
/// put in for every visitor built the pool never has to build one while visitors come and go.
/// </summary>
public sealed class OrderPool
{
    private readonly Stack<Order> m_Orders = new();
    private readonly Stack<CommodityPackage> m_Packages = new();
    private readonly Stack<FoodData> m_Food = new();

    /// <summary>One more order, package and food record, put in when a new visitor is built.</summary>
    public void AddVisitorRoom(CommodityData anyCommodity)
    {
        m_Orders.Push(new Order());
        m_Packages.Push(new CommodityPackage());
        m_Food.Push(new FoodData(anyCommodity));
    }

    public Order TakeOrder() => m_Orders.Count > 0 ? m_Orders.Pop() : new Order();

    public CommodityPackage TakePackage() => m_Packages.Count > 0 ? m_Packages.Pop() : new CommodityPackage();

    public FoodData TakeFood(CommodityData commodity) => m_Food.Count > 0 ? m_Food.Pop().MadeOf(commodity) : new FoodData(commodity);

    public void Return(Order order, CommodityPackage? package)
    {
        m_Orders.Push(order);
        if (package == null)
            return;
        if (package.foodData != null)
            m_Food.Push(package.foodData);
        m_Packages.Push(package.Fill(null!, null));
    }
}
