using com.tavrin.Orvanta;
using Orvanta.Engine.UI;
using Orvanta.Game.Guide;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.Guide;

/// <summary>The restaurant's screens as the tutorial reads them, over the real form manager and a stand-in detail form.</summary>
public sealed class FakeGuideScreens : IGuideScreens
{
    public bool MainOnFirstTab { get; set; } = true;

    public bool MainTop => UIManager.MainTop(GameEntry.UI);

    public bool AnyPopupOpen => UIExtension.GetAllPopup(GameEntry.UI).Exists(form => form.Logic is not UI_Guide);

    public UIElement? ShopDetailUpgradeButton => GameEntry.UI.GetUIFormLogic<FakeShopDetailForm>() is { Visible: true } form ? form.UpgradeButton : null;
}
