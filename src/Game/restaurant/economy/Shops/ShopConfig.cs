using System.Numerics;

namespace Orvanta.Game.Economy;

/// <summary>A shop position of an island map, as placed in the scene.</summary>
public sealed class ShopConfig
{
    public int shopIndex;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 size = Vector3.One;

    /// <summary>The <see cref="DRShop"/> row placed there.</summary>
    public int shopId;
}
