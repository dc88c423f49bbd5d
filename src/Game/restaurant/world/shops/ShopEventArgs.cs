namespace Orvanta.Game.World;

/// <summary>A change of one shop.</summary>
public class ShopEventArgs(Shop shop) : EventArgs
{
    public Shop shop { get; } = shop;
}
