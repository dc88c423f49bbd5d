namespace Restaurant;

/// <summary>One visitor's order at one shop; its price is fixed when it is placed.</summary>
public sealed class Order(int orderId, int shopId, int customerId, Money price)
{
    public int orderId { get; } = orderId;

    public int shopId { get; } = shopId;

    public int customerId { get; } = customerId;

    public Money price { get; } = price;

    public bool pay { get; internal set; }

    /// <summary>Served at once, without cooking.</summary>
    public bool urgent { get; set; }
}
