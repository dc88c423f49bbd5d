using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Guide;

/// <summary>What the tutorial asks of the running island game: its switches, the events it counts and the things it points at.</summary>
public interface IGuideIsland
{
    /// <summary>The island game's state is Play.</summary>
    bool IsPlaying { get; }

    /// <summary>True lets every scene button react; false only those in the allowed list.</summary>
    bool IgnoreAvailableButtonCheck { get; set; }

    void AllowButton(GameObject button);

    void ClearAvailableButtons();

    /// <summary>Whether shops show their floating upgrade arrow.</summary>
    bool ShopUpgradeFlag { get; set; }

    /// <summary>Whether tapping a shop also opens its detail screen.</summary>
    bool ShopInfoEnabled { get; set; }

    /// <summary>The player tapped the island entrance.</summary>
    event Action? SolicitVisitor;

    /// <summary>An urgent order was placed (only successful ones are raised).</summary>
    event Action? UrgentOrder;

    /// <summary>Shop levels were bought, with the number of levels.</summary>
    event Action<int>? UpgradeCounter;

    /// <summary>The entrance's scene button.</summary>
    GameObject? Entrance { get; }

    /// <summary>The scene button of the open shop at position 0; null while that position has no shop.</summary>
    GameObject? FirstShop { get; }

    /// <summary>The queue button of position 0; null while that position has no shop.</summary>
    GameObject? FirstShopQueue { get; }

    /// <summary>A visitor at the first shop can be served at once: a tap on its queue now places an urgent order.</summary>
    bool FirstShopHasWaitingVisitor { get; }

    /// <summary>Where the shops, plots and the entrance stand, which the old man keeps clear of.</summary>
    IReadOnlyList<System.Numerics.Vector3> Buildings { get; }

    /// <summary>The island's money reaches the next level's price of the shop at position 0.</summary>
    bool FirstShopUpgradeAffordable { get; }
}
