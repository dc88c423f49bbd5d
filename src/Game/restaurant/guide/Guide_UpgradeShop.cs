using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Guide;

/// <summary>
/// Step 4: open the first shop's detail and upgrade it. The step turns the island's shop-detail switch on while it
/// runs, so the allowed tap on the shop opens the detail screen through the game's own path.
/// </summary>
public sealed class Guide_UpgradeShop : GuideBase
{
    public const float AffordablePollSeconds = 0.1f;

    private static readonly Vector2 s_UpgradeButtonOffset = new(0, 12);

    private bool m_Upgraded;

    protected override void OnAttach()
    {
        if (game != null)
            game.UpgradeCounter += OnUpgradeCounter;
    }

    protected override void OnDetach()
    {
        if (game == null)
            return;
        game.UpgradeCounter -= OnUpgradeCounter;
        game.ShopInfoEnabled = false;
    }

    protected override IEnumerator<GuideWait?> Run()
    {
        yield return GuideWait.Until(() => CheckIsIdle() && game?.FirstShop != null && game.FirstShopUpgradeAffordable, AffordablePollSeconds);
        Lock();
        var shop = game!.FirstShop!;
        yield return PanTo(shop);
        ShowGuideMan(shop);
        ShowManBubble(Text("guide.UpgradeShop"));
        game.ShopUpgradeFlag = false;
        uiGuide.m_Pointer.PointTo(shop, Vector2.Zero);
        game.ShopInfoEnabled = true;
        game.AllowButton(shop);
        UIElement? upgradeButton = null;
        yield return GuideWait.Until(() => (upgradeButton = screens?.ShopDetailUpgradeButton) != null, IdlePollSeconds);
        uiGuide.m_Dialog.Hide();
        game.ClearAvailableButtons();
        uiGuide.m_Pointer.PointTo(upgradeButton!, s_UpgradeButtonOffset);
        while (!m_Upgraded)
        {
            // The detail screen may still be moving in: the hole follows its button.
            uiGuide.CutHoleTo(upgradeButton!);
            yield return null;
        }
        uiGuide.m_Pointer.Hide();
        game.ShopUpgradeFlag = true;
        game.ShopInfoEnabled = false;
        Release();
        yield return GuideWait.Until(() => screens?.AnyPopupOpen != true);
        yield return GuideWait.Seconds(0.5f);
        ShowManBubble(Text("guide.UpgradeShop.bye"));
        yield return uiGuide.m_Dialog.DelayHide(4f);
        guideMan.SetActive(false);
        Finished = true;
    }

    private void OnUpgradeCounter(int levels) => m_Upgraded = true;
}
