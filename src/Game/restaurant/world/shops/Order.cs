using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>One visitor's order at one shop; its price is fixed when it is placed. Shops reuse finished orders.</summary>
public sealed class Order
{
    private readonly Money m_Price = new();

    public int orderId { get; private set; }

    public int shopId { get; private set; }

    public int customerId { get; private set; }

    public Money price => m_Price;

    public bool pay { get; internal set; }

    /// <summary>Served at once, without cooking.</summary>
    public bool urgent { get; set; }

    internal Order Place(int id, int shop, int customer, double amount)
    {
        orderId = id;
        shopId = shop;
        customerId = customer;
        m_Price.Value = amount;
        pay = false;
        urgent = false;
        return this;
    }
}
