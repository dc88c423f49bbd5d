/*
 * Answers the tutorial's questions about open screens by asking GameEntry.UI afresh on each read,
 * keeping no state of its own.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Guide;

/// <summary>The restaurant's screens as the tutorial reads them.</summary>
public sealed class RestaurantGuideScreens : IGuideScreens
{
    public bool MainOnFirstTab => GameEntry.UI.GetUIFormLogic<UI_Main>() is { Visible: true };

    public bool MainTop => UIManager.MainTop(GameEntry.UI);

    public bool AnyPopupOpen
    {
        get
        {
            foreach (var form in UIExtension.RestaurantForms(GameEntry.UI))
            {
                // The tutorial's own form must be left out: while visible it would keep this true,
                // and a script waiting for pop-ups to close would never go on.
                if (form.Logic.Visible && form.Logic is not (UI_Guide or UI_Main) && !Equals(form.Root.Tag, UIExtension.StaticTag))
                    return true;
            }
            return false;
        }
    }

    /// <summary>The detail screen's one-level upgrade button.</summary>
    public UIElement? ShopDetailUpgradeButton => GameEntry.UI.GetUIFormLogic<UI_ShopInfo>() is { Visible: true } info ? info.UpgradePanel.OneButton : null;
}
