using Orvanta.Engine.UI;

namespace Orvanta.Game.Guide;

/// <summary>What the tutorial asks of the restaurant's screens.</summary>
public interface IGuideScreens
{
    /// <summary>The main screen shows its first tab.</summary>
    bool MainOnFirstTab { get; }

    /// <summary>Nothing but the main screen (and the tutorial) is open and nothing is loading.</summary>
    bool MainTop { get; }

    /// <summary>A pop-up form is open.</summary>
    bool AnyPopupOpen { get; }

    /// <summary>The upgrade button of the open shop detail screen; null while it is not open.</summary>
    UIElement? ShopDetailUpgradeButton { get; }
}
