/*
 * Shows one shop of a list in a tabbed popup and keeps it in step with that shop's economy.
 * BuildLayout makes the navigator, the four tab pages and their panels; OnOpen hands the list to
 * the navigator, whose ChangeTo raises navDelegate and so reaches Show. Show watches the shop,
 * makes the panels forget what they last wrote and refreshes them. While a shop is watched, its
 * Upgraded event plays the effect and refreshes the panels again, until OnClose stops watching.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>
/// One shop up close, with a navigator between the shops: its upgrade, its dish's research, its card and its
/// magic chef, one tab each.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_ShopInfo : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_ShopInfo/UI_ShopInfo";
    public const string FormGroup = "UIGroup";

    /// <summary>
    /// One delegate serves both the += and the -= in Watch, so switching shops creates no new one.
    /// </summary>
    private readonly EventHandler<UpgradeEventArgs> m_OnUpgraded;
    private UI_ShopNav m_Nav = null!;
    private RestaurantPopup m_Popup = null!;
    private UIButtonTabController m_Tabs = null!;
    private UIButton[] m_TabButtons = [];
    private UIElement[] m_Panels = [];
    private ShopUpgradePanel m_Upgrade = null!;
    private ShopResearchPanel m_Research = null!;
    private ShopCardPanel m_Card = null!;
    private ShopKeeperPanel m_Keeper = null!;
    private ShopUpgradeEffect m_UpgradeEffect = null!;
    private ShopInfoPopup m_Celebration = null!;
    private Shop? m_Shop;

    public UI_ShopInfo() => m_OnUpgraded = OnShopUpgraded;

    public UI_ShopNav Nav => m_Nav;

    public string TitleText => m_Popup.Title.Text;

    public ShopUpgradePanel UpgradePanel => m_Upgrade;

    public ShopCardPanel CardPanel => m_Card;

    public ShopInfoPopup Popup => m_Celebration;

    public ShopUpgradeEffect UpgradeEffect => m_UpgradeEffect;

    public static void Open(List<Shop> shops, int showIndex) =>
        GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: new UIShopInfoData(shops, showIndex));

    protected override void BuildLayout()
    {
        m_Popup = RestaurantPopup.Build(Root, RestaurantText.Get("shopinfo.title"), UIStyle.Orange, 980, 1700, CloseUI);
        var panel = m_Popup.Panel;
        m_Nav = new UI_ShopNav(panel, 330);
        m_Nav.navDelegate += (_, shop) => Show(shop);
        // The order here fixes the tab indexes: pages 0 to 3 go to the upgrade, research, card and
        // keeper panels below, so both places must change together.
        string[] captions = [RestaurantText.Get("shopinfo.tab.upgrade"), RestaurantText.Get("shopinfo.tab.commodity"), RestaurantText.Get("card.title"), RestaurantText.Get("shopinfo.tab.keeper")];
        m_TabButtons = new UIButton[captions.Length];
        m_Panels = new UIElement[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // The tabs stand at x = -339, -113, 113 and 339: a step of 226 for a width of 214
            // leaves 12 between them.
            var tab = UIBuild.Button(panel, "InfoTab" + i, captions[i], new ButtonStyle(UIStyle.Orange, FontSize: 32), Placement.Top.At(-339 + i * 226, 600).Sized(214, 90), () => { });
            tab.DisabledColor = UIStyle.OrangeDark;
            m_TabButtons[i] = tab;
            var page = panel.Add(new UIElement("InfoPage" + i) { Visible = i == 0, Placement = Placement.Top.At(0, 1130).Sized(900, 1000) });
            m_Panels[i] = page;
        }
        m_Tabs = new UIButtonTabController(panel, m_TabButtons);
        m_Tabs.OnNav += button =>
        {
            for (int i = 0; i < m_TabButtons.Length; i++)
                m_Panels[i].Visible = m_TabButtons[i] == button;
        };
        m_Upgrade = new ShopUpgradePanel(m_Panels[0], Refresh);
        m_Research = new ShopResearchPanel(m_Panels[1]);
        m_Card = new ShopCardPanel(m_Panels[2], CloseUI);
        m_UpgradeEffect = new ShopUpgradeEffect(m_Nav.Picture);
        // Made before the keeper panel, whose callback is bound to this instance.
        m_Celebration = new ShopInfoPopup(Root);
        m_Keeper = new ShopKeeperPanel(m_Panels[3], m_Celebration.ShowKeeperUnlocked);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var data = userData as UIShopInfoData;
        m_Nav.SetShops(data?.shops ?? new List<Shop>());
        m_Celebration.Hide();
        m_Tabs.SelectButton(0);
        // A ShowIndex below 0 becomes 0. For an empty list, or an index past its end, ChangeTo
        // refuses, so Show is not reached and no shop is watched.
        m_Nav.ChangeTo(Math.Max(0, data?.ShowIndex ?? 0));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Upgrade.Update(realElapseSeconds);
        m_Research.Update(realElapseSeconds);
        m_Card.Update(realElapseSeconds);
        m_UpgradeEffect.Update(realElapseSeconds);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Without this the shop's Upgraded event would keep calling into a closed form.
        Watch(null);
        base.OnClose(isShutdown, userData);
    }

    private void Show(Shop shop)
    {
        Watch(shop);
        m_Popup.Title.Text = shop.ShopName;
        // The upgrade panel skips its style tip while the level in it is unchanged; Forget makes
        // the Refresh below write it anyway.
        m_Upgrade.Forget();
        m_Research.Forget();
        m_Card.Forget();
        m_Keeper.Forget();
        Refresh();
    }

    private void Refresh()
    {
        if (m_Shop == null)
            return;
        m_Upgrade.Show(m_Shop);
        m_Research.Show(m_Shop);
        m_Card.Show(m_Shop);
        m_Keeper.Show(m_Shop);
    }

    /// <summary>
    /// Moves the subscription from the old shop to the new one; null only drops it. Passing the
    /// shop already watched removes the handler and adds it once, so an upgrade is not handled
    /// twice.
    /// </summary>
    private void Watch(Shop? shop)
    {
        if (m_Shop != null)
            m_Shop.Economy.Upgraded -= m_OnUpgraded;
        m_Shop = shop;
        if (shop != null)
            shop.Economy.Upgraded += m_OnUpgraded;
    }

    private void OnShopUpgraded(object? sender, UpgradeEventArgs e)
    {
        if (e.styleChanged)
        {
            m_Nav.ShowPicture();
            if (m_Shop != null)
                m_Celebration.ShowNewLook(m_Shop);
        }
        // Play sets the swell back to its full 0.35 seconds, so quick upgrades restart it instead
        // of adding up.
        m_UpgradeEffect.Play();
        Refresh();
    }
}
