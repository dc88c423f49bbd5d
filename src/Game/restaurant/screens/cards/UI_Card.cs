/*
 * Shows two views in one popup, the card grid and the four treasure boxes, with OnTab making one
 * visible and hiding the other. BuildList fills the grid from the card component each time the
 * card tab is shown and after each upgrade. RefreshBoxes sets the box captions and which boxes can
 * be pressed; it runs on opening, on a repeating timer and after a box is opened. Draw asks the
 * card component to open a box and hands the result to the draw screen, which does the crediting.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>The card screen: the player's cards, and the treasure boxes they come from (free, coins, money, owned).</summary>
[AssetPath(AssetPath)]
[AssetPath(ShopAssetPath)]
public sealed class UI_Card : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Card/Resources/UI_Card";
    public const string ShopAssetPath = "Assets/Restaurant/UI/UI_Card/prefab/UI_Card";
    public const string FormGroup = "UIGroup";

    /// <summary>
    /// Grows to the longest list shown so far and does not shrink; cells past the end of the
    /// current list are hidden. A cell's place in this list is also its grid index.
    /// </summary>
    private readonly List<UICardCell> m_Cells = new();
    private UIButtonTabController m_Tabs = null!;
    private UIScrollView m_List = null!;
    private UIElement m_BoxView = null!;
    private UIButton m_FreeBox = null!;
    private UIButton m_CoinBox = null!;
    private UIButton m_MoneyBox = null!;
    private UIButton m_OwnedBox = null!;
    private UILabel m_FreeBoxCaption = null!;
    private UILabel m_MoneyBoxCaption = null!;
    private UILabel m_OwnedBoxCaption = null!;
    /// <summary>
    /// Paces the box refresh, so countdown, prices and counts are not recalculated each frame.
    /// </summary>
    private readonly RepeatTimer m_Refresh = new(1f);

    public UIButton CardTab { get; private set; } = null!;

    public UIButton BoxTab { get; private set; } = null!;

    public bool BoxesShown => m_BoxView.Visible;

    public IReadOnlyList<UICardCell> Cells => m_Cells;

    public UIButton FreeBoxButton => m_FreeBox;

    public UIButton CoinBoxButton => m_CoinBox;

    public UIButton MoneyBoxButton => m_MoneyBox;

    public UIButton OwnedBoxButton => m_OwnedBox;

    /// <summary>
    /// The tab travels twice: it picks the asset path and goes along as user data, which is what
    /// OnOpen reads to select the tab.
    /// </summary>
    public static void Open(CardTabId tab = CardTabId.Default) =>
        GameEntry.UI.OpenUIForm(tab == CardTabId.Shop ? ShopAssetPath : AssetPath, FormGroup, userData: new UICardData(tab));

    /// <summary>
    /// Null when no game runs or the running one has no island economy; the boxes are then disabled
    /// and Draw does nothing.
    /// </summary>
    private static IIslandEconomy? Game => RestaurantGameEntry.RunningGame as IIslandEconomy;

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("card.title"), UIStyle.Header, 980, 1660, CloseUI);
        var panel = popup.Panel;
        CardTab = Tab(panel, "CardTab", RestaurantText.Get("card.tab.card"), -225);
        BoxTab = Tab(panel, "BoxTab", RestaurantText.Get("card.tab.box"), 225);
        // Tab switching goes through OnNav, which is why the tab buttons themselves get an empty
        // click action.
        m_Tabs = new UIButtonTabController(panel, [CardTab, BoxTab]);
        m_Tabs.OnNav += OnTab;

        m_List = panel.Add(new UIScrollView("CardList") { ClipChildren = true, Placement = Placement.Top.At(0, 950).Sized(920, 1380) });
        m_BoxView = panel.Add(new UIElement("BoxView") { Visible = false });
        m_BoxView.Stretch();
        m_FreeBox = BoxTile(m_BoxView, "FreeBox", RestaurantText.Get("card.box.free"), Icons.Chest, UIStyle.Green, -215, 560, () => Draw(CardBoxType.Free));
        m_CoinBox = BoxTile(m_BoxView, "CoinBox", RestaurantText.Get("card.box.coin"), Icons.Chest, UIStyle.Orange, 215, 560, () => Draw(CardBoxType.Coin));
        m_MoneyBox = BoxTile(m_BoxView, "MoneyBox", RestaurantText.Get("card.box.money"), Icons.Chest, UIStyle.Blue, -215, 1100, () => Draw(CardBoxType.Money));
        m_OwnedBox = BoxTile(m_BoxView, "OwnedBox", RestaurantText.Get("card.box.owned"), Icons.Gift, Color.FromHex(0xFF6FB5), 215, 1100, () => Draw(CardBoxType.Owned));
        UIBuild.Label(m_BoxView, "BoxHint", RestaurantText.Get("card.box.hint"), new TextStyle(36, UIStyle.TextMuted), Placement.Top.At(0, 1440).Sized(800, 60));
        // The captions are looked up by name, so this has to follow the creation of the tiles.
        m_FreeBoxCaption = Caption(m_FreeBox);
        m_MoneyBoxCaption = Caption(m_MoneyBox);
        m_OwnedBoxCaption = Caption(m_OwnedBox);
        ((UILabel)m_CoinBox.FindDeep("CoinBoxButtonText")!).Text = "X" + CardComponent.card_base_jintiao.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Filled at once, so the boxes are right from the start instead of after the first timer
        // tick.
        RefreshBoxes();
        var tab = (userData as UICardData)?.tabId ?? CardTabId.Default;
        m_Tabs.SelectButton(tab == CardTabId.Shop ? BoxTab : CardTab);
        // Built here as well as in OnTab, so the grid is filled even if selecting the tab raises
        // no OnNav.
        if (tab != CardTabId.Shop)
            BuildList();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Advances on real elapsed time, not on the game's own.
        if (!m_Refresh.Advance(realElapseSeconds))
            return;
        RefreshBoxes();
    }

    /// <summary>Opens the box (paying for it) and shows its three cards on the draw screen.</summary>
    public void Draw(CardBoxType box)
    {
        var cards = RestaurantGameEntry.Card;
        var game = Game;
        if (cards == null || game == null)
            return;
        // A null draw means no box was opened, so no draw screen appears.
        var draw = cards.OpenBox(box, game);
        if (draw == null)
            return;
        // Opening a box can change what is owned or affordable, so the tiles are updated without
        // waiting for the timer.
        RefreshBoxes();
        UI_DrawCard.Open(new UIDrawCardDto(draw));
    }

    private void OnTab(UIButton button)
    {
        // Whatever button is not CardTab counts as the box tab.
        bool cards = button == CardTab;
        m_List.Visible = cards;
        m_BoxView.Visible = !cards;
        if (cards)
            BuildList();
    }

    private void BuildList()
    {
        // Without a card component the list is empty, and the loop below hides all existing cells.
        var list = RestaurantGameEntry.Card?.GetCardListInDisplayOrder() ?? new List<CardData>();
        while (m_Cells.Count < list.Count)
            m_Cells.Add(new UICardCell(m_List.Content, m_Cells.Count, Upgrade));
        for (int i = 0; i < m_Cells.Count; i++)
            m_Cells[i].Show(i < list.Count ? list[i] : null);
        // Rows are rounded up: 7 cards give (7 + 2) / 3 = 3 rows and a height of 40 + 3 * 420 =
        // 1300, while an empty list leaves 40. The 30 matches the row gap in UICardCell.
        m_List.ContentSize = 40 + (list.Count + 2) / 3 * (UICardCell.Height + 30);
    }

    private void Upgrade(CardData card)
    {
        // Rebuilds only after a successful upgrade, and the whole grid, because the display order
        // is asked for anew.
        if (RestaurantGameEntry.Card?.UpgradeCard(card.Id) == true)
            BuildList();
    }

    private void RefreshBoxes()
    {
        var cards = RestaurantGameEntry.Card;
        var shop = RestaurantGameEntry.Shop;
        var game = Game;
        var free = shop?.FreeTreasureBox;
        // Without a shop the free box is not due: its button is disabled and its time reads zero.
        bool freeDue = free?.Reach ?? false;
        m_FreeBox.Interactable = freeDue && game != null;
        m_FreeBoxCaption.SetTime(freeDue || free == null ? TimeSpan.Zero : free.NextTime, false);
        m_CoinBox.Interactable = game != null && cards != null && cards.CanOpenBox(CardBoxType.Coin, game);
        // With no island running, the price shown is that of the first island, and the button
        // stays disabled.
        m_MoneyBoxCaption.SetMoney("X", cards?.MoneyBoxPriceValue(game?.IslandId ?? PlayerData.FirstIslandId) ?? 0d);
        m_MoneyBox.Interactable = game != null && cards != null && cards.CanOpenBox(CardBoxType.Money, game);
        int owned = shop?.TreasureBoxCount ?? 0;
        m_OwnedBoxCaption.SetCount("X", owned);
        m_OwnedBox.Interactable = owned > 0 && game != null;
    }

    /// <summary>
    /// Relies on UIBuild.Button naming its label after the button plus "Text", as in
    /// "FreeBoxButtonText". The result is used unchecked, so the names must stay in step.
    /// </summary>
    private static UILabel Caption(UIButton button) => (UILabel)button.FindDeep(button.Name + "Text")!;

    private static UIButton Tab(UIElement panel, string name, string caption, float x)
    {
        var tab = UIBuild.Button(panel, name, caption, new ButtonStyle(UIStyle.Header, FontSize: 40), Placement.Top.At(x, 210).Sized(420, 100), () => { });
        tab.DisabledColor = UIStyle.HeaderDark;
        return tab;
    }

    /// <summary>
    /// Returns the button inside the tile, not the tile, so callers disable only the button. Its
    /// name is the tile's name plus "Button", which the caption lookups depend on; the name
    /// "CoinBox" also selects the gold bar icon.
    /// </summary>
    private static UIButton BoxTile(UIElement parent, string name, string caption, string icon, Color color, float x, float y, Action onClick)
    {
        var tile = parent.Add(new UIImage(name + "Tile") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3, Placement = Placement.Top.At(x, y).Sized(400, 480) });
        tile.Add(new UIImage(name + "Glow") { Shape = ImageShape.Circle, Color = color.WithAlpha(0.2f), PreserveAspect = true, Placement = Placement.Top.At(0, 170).Square(260) });
        UIBuild.Icon(tile, name + "Picture", icon, Placement.Top.At(0, 170).Square(210));
        UIBuild.Label(tile, name + "Caption", caption, new TextStyle(42, UIStyle.Text, Bold: true), Placement.Top.At(0, 330).Sized(360, 60));
        var button = UIBuild.Button(tile, name + "Button", string.Empty, new ButtonStyle(color, name == "CoinBox" ? Icons.GoldBar : null, FontSize: 38), Placement.Bottom.At(0, -70).Sized(320, 100), onClick);
        button.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        return button;
    }
}
