using System.Globalization;
using com.tavrin;
using Orvanta.Engine;
using Restaurant;

/// <summary>The shop's upgrade: its level and dish price, one level more, up to its next look, or as far as the money goes.</summary>
public sealed class ShopUpgradePanel
{
    private readonly UILabel m_Level;
    private readonly UILabel m_Price;
    private readonly UILabel m_NextStyle;
    private readonly UIButton m_One;
    private readonly UIButton m_Style;
    private readonly UIButton m_Max;
    private readonly Action m_Changed;
    private readonly Dictionary<UIButton, UILabel> m_Prices = new();
    private Shop? m_Shop;
    private double m_SeenMoney = double.NaN;

    public ShopUpgradePanel(UIElement page, Action changed)
    {
        m_Changed = changed;
        var sheet = ShopPanelLayout.Sheet(page);
        m_Level = ShopPanelLayout.Header(sheet, "UpgradeLevel", 80, 64);
        m_Price = ShopPanelLayout.Figure(sheet, "UpgradePrice", RestaurantText.Get("shopinfo.commodity.research"), 210);
        ((UILabel)sheet.FindDeep("UpgradePriceCaption")!).Text = RestaurantText.Get("shopinfo.upgrade.price");
        m_NextStyle = UIBuild.Label(sheet, "UpgradeNextStyle", string.Empty, 34, UIStyle.TextMuted, 0.5f, 0f, 0, 320, 800, 56);
        m_One = Button(sheet, "UpgradeOne", "x1", 460);
        m_Style = Button(sheet, "UpgradeStyle", RestaurantText.Get("shopinfo.upgrade.style"), 620);
        m_Max = Button(sheet, "UpgradeMax", RestaurantText.Get("common.max"), 780);
    }

    public UIButton OneButton => m_One;

    public string LevelText => m_Level.Text;

    public void Show(Shop shop)
    {
        m_Shop = shop;
        m_SeenMoney = double.NaN;
        m_Level.Text = "Lv." + shop.Level.ToString(CultureInfo.InvariantCulture);
        m_Price.Text = shop.CommodityPrice.ToFormatString();
        int styleLevel = shop.shopData.NextStyleLevel;
        m_NextStyle.Text = styleLevel > shop.Level ? RestaurantText.Format("shopinfo.upgrade.upgrade_tips2", styleLevel) : string.Empty;
        Refresh();
    }

    /// <summary>The buttons follow the island's money.</summary>
    public void Update(float deltaTime)
    {
        if (m_Shop == null || m_Shop.game.Money.Value.Equals(m_SeenMoney))
            return;
        Refresh();
    }

    private void Refresh()
    {
        if (m_Shop is not { } shop)
            return;
        m_SeenMoney = shop.game.Money.Value;
        SetTarget(m_One, shop.Level + 1);
        int styleLevel = shop.shopData.NextStyleLevel;
        m_Style.Visible = styleLevel > shop.Level + 1;
        if (m_Style.Visible)
            SetTarget(m_Style, styleLevel);
        int max = shop.GetMaxUpgradeLevel();
        SetTarget(m_Max, Math.Max(max, shop.Level + 1));
    }

    private void SetTarget(UIButton button, int toLevel)
    {
        var price = m_Shop!.GetUpgradePrice(toLevel);
        button.Tag = toLevel;
        button.Interactable = m_Shop.game.Money >= price;
        m_Prices[button].Text = price.ToFormatString() + "   (+" + (toLevel - m_Shop.Level).ToString(CultureInfo.InvariantCulture) + " Lv)";
    }

    private UIButton Button(UIElement sheet, string name, string caption, float y)
    {
        var button = UIBuild.Button(sheet, name, caption, UIStyle.Green, 0.5f, 0f, -230, y, 300, 120, () => { }, fontSize: 44);
        button.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        button.Clicked += () => Upgrade(button);
        var price = UIBuild.Label(sheet, name + "Price", string.Empty, 38, UIStyle.Text, 0.5f, 0f, 200, y, 360, 70, bold: true);
        price.Alignment = TextAlignment.Left;
        UIBuild.Icon(sheet, name + "PriceIcon", Icons.Cash, 0.5f, 0f, -40, y, 70);
        m_Prices[button] = price;
        return button;
    }

    private void Upgrade(UIButton button)
    {
        if (m_Shop == null || button.Tag is not int toLevel || !m_Shop.Economy.Upgrade(toLevel))
            return;
        m_Changed();
    }
}
