using System.Globalization;
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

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
    // The level each button buys up to; kept here rather than in the button's tag, which would box it at every level.
    private readonly Dictionary<UIButton, int> m_Targets = new();
    private Shop? m_Shop;
    private double m_SeenMoney = double.NaN;
    private int m_TipLevel = int.MinValue;

    private const string LevelsCaption = "   (+";
    private const string LevelsUnit = " Lv)";

    public ShopUpgradePanel(UIElement page, Action changed)
    {
        m_Changed = changed;
        var sheet = ShopPanelLayout.Sheet(page);
        m_Level = ShopPanelLayout.Header(sheet, "UpgradeLevel", 80, 64);
        m_Price = ShopPanelLayout.Figure(sheet, "UpgradePrice", RestaurantText.Get("shopinfo.commodity.research"), 210);
        ((UILabel)sheet.FindDeep("UpgradePriceCaption")!).Text = RestaurantText.Get("shopinfo.upgrade.price");
        m_NextStyle = UIBuild.Label(sheet, "UpgradeNextStyle", string.Empty, new TextStyle(34, UIStyle.TextMuted), Placement.Top.At(0, 320).Sized(800, 56));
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
        // A held button shows every level it buys: the figures are written from characters, the tip only when it changes.
        m_Level.SetCount("Lv.", shop.Level);
        m_Price.SetMoney(string.Empty, shop.Economy.CommodityPriceValue);
        int styleLevel = shop.shopData.NextStyleLevel;
        int tipLevel = styleLevel > shop.Level ? styleLevel : -1;
        if (tipLevel != m_TipLevel)
        {
            m_TipLevel = tipLevel;
            m_NextStyle.Text = tipLevel > 0 ? RestaurantText.Format("shopinfo.upgrade.upgrade_tips2", tipLevel) : string.Empty;
        }
        Refresh();
    }

    /// <summary>Every text is written again at the next show (another shop, or the form opened again).</summary>
    public void Forget() => m_TipLevel = int.MinValue;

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

    /// <summary>The island's money changes with every deposit: the caption is written from characters, no string built.</summary>
    private void SetTarget(UIButton button, int toLevel)
    {
        double price = m_Shop!.Economy.UpgradePriceValue(toLevel);
        m_Targets[button] = toLevel;
        button.Interactable = m_Shop.game.Money.Value >= price;
        Span<char> text = stackalloc char[Money.FormatLength + LevelsCaption.Length + 16];
        Money.TryFormat(price, text, out int written);
        LevelsCaption.AsSpan().CopyTo(text[written..]);
        written += LevelsCaption.Length;
        (toLevel - m_Shop.Level).TryFormat(text[written..], out int levels, default, CultureInfo.InvariantCulture);
        written += levels;
        LevelsUnit.AsSpan().CopyTo(text[written..]);
        m_Prices[button].SetText(text[..(written + LevelsUnit.Length)]);
    }

    private UIButton Button(UIElement sheet, string name, string caption, float y)
    {
        var button = UIBuild.Button(sheet, name, caption, new ButtonStyle(UIStyle.Green, FontSize: 44), Placement.Top.At(-230, y).Sized(300, 120), () => { });
        button.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        button.Clicked += () => Upgrade(button);
        var price = UIBuild.Label(sheet, name + "Price", string.Empty, new TextStyle(38, UIStyle.Text, Bold: true), Placement.Top.At(200, y).Sized(360, 70));
        price.Alignment = TextAlignment.Left;
        UIBuild.Icon(sheet, name + "PriceIcon", Icons.Cash, Placement.Top.At(-40, y).Square(70));
        m_Prices[button] = price;
        return button;
    }

    private void Upgrade(UIButton button)
    {
        if (m_Shop == null || !m_Targets.TryGetValue(button, out int toLevel) || !m_Shop.Economy.Upgrade(toLevel))
            return;
        m_Changed();
    }
}
