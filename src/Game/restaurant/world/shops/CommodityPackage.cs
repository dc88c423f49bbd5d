using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>Finished food waiting at the counter for the visitor who ordered it.</summary>
public sealed class CommodityPackage
{
    public Order order { get; private set; } = null!;

    public FoodData? foodData { get; private set; }

    internal CommodityPackage Fill(Order o, FoodData? fd)
    {
        order = o;
        foodData = fd;
        return this;
    }
}
