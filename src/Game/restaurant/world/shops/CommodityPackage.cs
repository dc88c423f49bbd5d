namespace Restaurant;

/// <summary>Finished food waiting at the counter for the visitor who ordered it.</summary>
public sealed class CommodityPackage(Order order, FoodData? foodData)
{
    public Order order { get; } = order;

    public FoodData? foodData { get; } = foodData;
}
