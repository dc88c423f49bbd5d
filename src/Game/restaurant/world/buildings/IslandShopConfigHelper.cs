using System.Numerics;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The layout settings a shop building carries: its anchor points, whether its keeper walks while cooking, its bounds.</summary>
public sealed class IslandShopConfigHelper : Component
{
    /// <summary>The shop position on the island; −1 for a building not placed at one.</summary>
    public int PositionIndex { get; set; } = -1;

    public int ShopId { get; set; }

    public Transform? StoreKeeper { get; set; }

    public Transform? PopupMoney { get; set; }

    public Vector3 StoreKeeperPosition => StoreKeeper?.LocalPosition ?? Vector3.Zero;

    public Vector3 MoneyPopupPosition => PopupMoney?.LocalPosition ?? Vector3.Zero;

    /// <summary>Whether the keeper has room to walk to the side and back while the kitchen cooks.</summary>
    public bool CookingAnimationEnable { get; set; }

    /// <summary>The building's box in its own space: the tap target's.</summary>
    public Vector3 BoundsCenter { get; set; }

    public Vector3 BoundsSize { get; set; }
}
