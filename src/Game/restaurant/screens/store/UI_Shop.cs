/*
 * Runs the store form with its free and purchase tabs. BuildLayout creates the free offers, while
 * OnOpen finds the island's economy, binds the video packs and builds the purchase cards anew from
 * what the purchaser has available. A purchase goes through DoPurchase: the loading layer blocks a
 * second one until the answer comes, and a paid answer opens UI_Reward and closes the store. The
 * economy in m_Game feeds ProfitSpeed, so it must be set before the purchase cards are built.
 */
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// The restaurant's store: free coins, daily videos, cash for videos or gold and video packs on the free tab; packs
/// sold for money on the purchase tab. Every reward shows in the reward form, which pays it.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_Shop : UGui
{
    public const string AssetPath = UIExtension.ShopSingleAsset;
    public const int ExchangeProfitSeconds = 3600;
    public const int ExchangeSpendValue = 20;
    public const int CoinPackType = 5;
    public const int PackagePackType = 6;
    /// <summary>
    /// A card is 210 high, so this step leaves 12 between cards. The six free offers stand at y 360
    /// to 1470; a seventh would start from 1692, beyond the popup's 1660.
    /// </summary>
    public const float CardStep = 222f;
    public const float FirstCardY = 360f;

    /// <summary>Pack types sold on the purchase tab, in their order.</summary>
    public static readonly int[] PurchaseTypes = [10, 11, 12, 13, 20];

    private readonly List<UI_Shop_VideoRewardItem> m_VideoPacks = new();
    private readonly List<UI_Shop_PurchaseItem> m_PurchaseItems = new();
    private UIButtonTabController m_Tabs = null!;
    private UIElement m_FreeView = null!;
    private UIElement m_PurchaseView = null!;
    private UIElement m_Loading = null!;
    private UIElement m_ConfirmPanel = null!;
    private PurchaseWaitSpinner m_Spinner = null!;
    private UI_Shop_FreeCoin m_FreeCoin = null!;
    /// <summary>
    /// Set at each opening, and null when neither the user data nor the running game is an island
    /// economy.
    /// </summary>
    private IIslandEconomy? m_Game;

    /// <summary>The open store.</summary>
    public static UI_Shop? inst { get; private set; }

    public UIButton FreeTab { get; private set; } = null!;

    public UIButton PurchaseTab { get; private set; } = null!;

    public UI_Shop_FreeCoin FreeCoin => m_FreeCoin;

    public UI_Shop_VideoRewardDaily DailyVideo { get; private set; } = null!;

    public UI_Shop_FreeMoney FreeMoney { get; private set; } = null!;

    public UI_Shop_Exchange ExchangeOffer { get; private set; } = null!;

    public IReadOnlyList<UI_Shop_VideoRewardItem> VideoPacks => m_VideoPacks;

    public IReadOnlyList<UI_Shop_PurchaseItem> PurchaseItems => m_PurchaseItems;

    public bool LoadingShown => m_Loading.Visible;

    public bool FreeViewShown => m_FreeView.Visible;

    /// <summary>The island's income; zero while no island runs.</summary>
    public Money ProfitSpeed => m_Game?.profitSpeed ?? Money.Zero;

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("shop.title"), UIStyle.Orange, 980, 1660, CloseUI);
        var panel = popup.Panel;
        FreeTab = Tab(panel, "FreeTab", RestaurantText.Get("shop.tab.free"), -225);
        PurchaseTab = Tab(panel, "PurchaseTab", RestaurantText.Get("shop.tab.purchase"), 225);
        m_Tabs = new UIButtonTabController(panel, [FreeTab, PurchaseTab]);
        m_Tabs.OnNav += TabControllerOnNav;

        m_FreeView = panel.Add(new UIElement("FreeView"));
        m_FreeView.Stretch();
        m_PurchaseView = panel.Add(new UIElement("PurchaseView") { Visible = false });
        m_PurchaseView.Stretch();

        // Built before the free coin offer, which takes it as an argument. Its buttons use
        // m_FreeCoin too, but read the field only when clicked, when it has been set.
        m_ConfirmPanel = BuildConfirmPanel(Root);
        var freeCoin = StoreCard.Build(m_FreeView, "FreeCoin", Icons.GoldBar, UIStyle.Green, FirstCardY, null, () => { });
        m_FreeCoin = new UI_Shop_FreeCoin(freeCoin, m_ConfirmPanel);
        DailyVideo = new UI_Shop_VideoRewardDaily(StoreCard.Build(m_FreeView, "DailyVideo", Icons.GoldBar, UIStyle.Orange, FirstCardY + CardStep, Icons.Video, () => { }));
        FreeMoney = new UI_Shop_FreeMoney(this, StoreCard.Build(m_FreeView, "FreeMoney", Icons.MoneyBag, UIStyle.Orange, FirstCardY + 2 * CardStep, Icons.Video, () => { }));
        ExchangeOffer = new UI_Shop_Exchange(this, StoreCard.Build(m_FreeView, "Exchange", Icons.Cash, UIStyle.Blue, FirstCardY + 3 * CardStep, Icons.GoldBar, () => { }),
            ExchangeProfitSeconds, ExchangeSpendValue);
        m_VideoPacks.Add(new UI_Shop_VideoRewardItem(this, StoreCard.Build(m_FreeView, "VideoPack" + CoinPackType, Icons.GoldBar, Color.FromHex(0xFF6FB5), FirstCardY + 4 * CardStep, Icons.Video, () => { }), CoinPackType));
        m_VideoPacks.Add(new UI_Shop_VideoRewardItem(this, StoreCard.Build(m_FreeView, "VideoPack" + PackagePackType, Icons.Chest, Color.FromHex(0xFF6FB5), FirstCardY + 5 * CardStep, Icons.Video, () => { }), PackagePackType));

        // Added to Root after the popup and the confirm panel, as it is meant to cover both.
        m_Loading = BuildLoading(Root);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        inst = this;
        // An economy passed by the opener wins over the running game.
        m_Game = userData as IIslandEconomy ?? RestaurantGameEntry.RunningGame as IIslandEconomy;
        // DoPurchase refuses to start while this layer is visible, so each opening begins with it
        // hidden.
        m_Loading.Visible = false;
        m_ConfirmPanel.Visible = false;
        foreach (var pack in m_VideoPacks)
        {
            // Bind comes before Available is read, so the pack is shown or hidden by its state at
            // this opening.
            pack.Bind();
            UIBehaviour.SetActive(pack.Host, pack.Available);
        }
        // Needs m_Game from above, because each item is given ProfitSpeed when it is built.
        BuildPurchaseItems();
        m_Tabs.SelectButton(FreeTab);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The spinner turns only while a purchase is waiting for its answer.
        if (m_Loading.Visible)
            m_Spinner.Spin(realElapseSeconds);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Clears only its own entry, so closing an older form does not drop a store opened after
        // it.
        if (inst == this)
            inst = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The first tab shows the free offers, the second the packs for sale; other buttons change nothing.</summary>
    public void TabControllerOnNav(UIButton button)
    {
        if (button == FreeTab)
        {
            m_FreeView.Visible = true;
            m_PurchaseView.Visible = false;
        }
        else if (button == PurchaseTab)
        {
            m_FreeView.Visible = false;
            m_PurchaseView.Visible = true;
        }
    }

    /// <summary>The free coins doubled by a video.</summary>
    public void DoubleVideo() => RestaurantVideo.Play("freecoin", success =>
    {
        // A video that did not succeed gives nothing here; the plain reward stays with the confirm
        // panel's other button.
        if (success)
            m_FreeCoin.GiveReward(true);
    });

    /// <summary>Buys the item's pack; only a paid answer shows (and so pays) its reward.</summary>
    public void DoPurchase(UI_Shop_PurchaseItem item)
    {
        var purchaser = RestaurantGameEntry.Purchaser;
        // Without a purchaser there is nothing to buy from, and a visible loading layer means an
        // earlier purchase is still open.
        if (purchaser == null || m_Loading.Visible)
            return;
        // Shown before the call: if the answer came at once, showing the layer afterwards would
        // leave it up and block further purchases.
        m_Loading.Visible = true;
        purchaser.BuyProduct(item.purchaser.id, result =>
        {
            // Hidden before the result is checked, so a failed purchase also frees the store for
            // another try.
            m_Loading.Visible = false;
            if (!result.success)
                return;
            var reward = item.RewardContent;
            // A pack that can't be bought again after this purchase loses its card.
            if (!purchaser.IsAvailable(item.purchaser))
                UIBehaviour.SetActive(item.Host, false);
            // Nothing is credited here: the reward form pays when it closes.
            UI_Reward.Open(reward);
            CloseUI();
        });
    }

    private void BuildPurchaseItems()
    {
        var purchaser = RestaurantGameEntry.Purchaser;
        // The old cards leave the view before the list is cleared, as the list is what finds them.
        // Without a purchaser the tab then stays empty.
        foreach (var item in m_PurchaseItems)
            m_PurchaseView.Remove(item.Host);
        m_PurchaseItems.Clear();
        if (purchaser == null)
            return;
        float y = FirstCardY;
        foreach (int type in PurchaseTypes)
        {
            var row = purchaser.GetPurchaserByType(type);
            // A skipped pack does not advance y, so no gap is left: with types 10 and 12 available
            // but not 11, the cards stand at 360 and 582.
            if (row == null || !purchaser.IsAvailable(row))
                continue;
            var card = StoreCard.Build(m_PurchaseView, "Purchase" + row.id, PackPicture.Of(row), UIStyle.Green, y, null, () => { });
            // ProfitSpeed is read as the card is built, once per opening.
            m_PurchaseItems.Add(new UI_Shop_PurchaseItem(card, row, ProfitSpeed, DoPurchase));
            y += CardStep;
        }
    }

    /// <summary>
    /// The click handler is empty because the views are switched by TabControllerOnNav, through the
    /// tab controller. At x -225 and 225 the two tabs of width 420 leave 30 between them.
    /// </summary>
    private static UIButton Tab(UIElement panel, string name, string caption, float x)
    {
        var tab = UIBuild.Button(panel, name, caption, new ButtonStyle(UIStyle.Orange, FontSize: 42), Placement.Top.At(x, 210).Sized(420, 100), () => { });
        tab.DisabledColor = UIStyle.OrangeDark;
        return tab;
    }

    private UIElement BuildConfirmPanel(UIElement root)
    {
        var layer = root.Add(new UIElement("FreeCoinConfirm") { Visible = false });
        layer.Stretch();
        // Closing this popup hides only its own layer; the store stays open underneath.
        var popup = RestaurantPopup.Build(layer, RestaurantText.Get("common.free"), UIStyle.Green, 760, 640, () => layer.Visible = false);
        UIBuild.Icon(popup.Panel, "ConfirmPicture", Icons.GoldBar, Placement.Anchor(0.5f, 0.33f).Square(200));
        UIBuild.Label(popup.Panel, "ConfirmText", RestaurantText.Get("shop.freecoin.confirm"), new TextStyle(38, UIStyle.Text, Bold: true), Placement.Anchor(0.5f, 0.56f).Sized(660, 70));
        UIBuild.Button(popup.Panel, "Take", "X" + ShopComponent.FreeCoinNum, new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 44), Placement.Bottom.At(-170, -110).Sized(300, 120), () => m_FreeCoin.GiveReward(false));
        // The multiplication binds before the joining of the text, so a FreeCoinNum of 5 would
        // read "X10". This button goes through a video first, while Take gives the single amount
        // directly.
        UIBuild.Button(popup.Panel, "Double", "X" + 2 * ShopComponent.FreeCoinNum, new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 44), Placement.Bottom.At(170, -110).Sized(300, 120), DoubleVideo);
        return layer;
    }

    /// <summary>
    /// Also sets m_Spinner, which OnUpdate turns, so it has to run in BuildLayout. The layer is a
    /// raycast target so that it takes the clicks while a purchase waits.
    /// </summary>
    private UIElement BuildLoading(UIElement root)
    {
        var layer = root.Add(new UIImage("Loading") { Color = UIStyle.Dim, RaycastTarget = true, Visible = false });
        layer.Stretch();
        m_Spinner = new PurchaseWaitSpinner(layer);
        return layer;
    }
}
