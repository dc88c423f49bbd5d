using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// The offline earnings: the time away and the amount, paid as it is, doubled by a video or tripled for 25 coins.
/// However the form closes, the player gets at least the plain amount, and the coin option is offered only to a
/// player who has the coins.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_Tips : UGui, IRestaurantBackKey
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Tips/prefab/UI_Tips";
    public const string FormGroup = "DefaultGroup";
    public const int CoinPrice = 25;
    public const int VideoMultiple = 2;
    public const int CoinMultiple = 3;

    private UILabel m_Time = null!;
    private UILabel m_Amount = null!;
    private UILabel m_TripleAmount = null!;
    private UIButton m_Collect = null!;
    private UIButton m_Video = null!;
    private UIButton m_Coins = null!;
    private UIElement m_CoinWindow = null!;
    private UIButton m_CoinConfirm = null!;
    private UITipsDto? m_Data;
    private bool m_Paid;
    private bool m_Waiting;

    public string TimeText => m_Time.Text;

    public string AmountText => m_Amount.Text;

    public bool CoinOptionEnabled => m_Coins.Interactable;

    public bool CoinWindowShown => m_CoinWindow.Visible;

    public static void Open(UITipsDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("tips.title"), UIStyle.Green, 900, 1240, CloseUI);
        var panel = popup.Panel;
        var clock = panel.Add(new UIImage("TimePill") { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.PanelEdge.WithAlpha(0.6f), Placement = Placement.Top.At(0, 190).Sized(460, 76) });
        UIBuild.Icon(clock, "ClockIcon", Icons.Clock, Placement.Left.At(50, 0).Square(60));
        m_Time = UIBuild.Label(clock, "Time", string.Empty, new TextStyle(42, UIStyle.Text, Bold: true), Placement.Center.At(30, 0).Sized(340, 64));
        UIBuild.Label(panel, "Offline", RestaurantText.Get("tips.offline"), new TextStyle(38, UIStyle.TextMuted), Placement.Top.At(0, 290).Sized(800, 60));

        var reward = panel.Add(new UIElement("Reward") { Placement = Placement.Top.At(0, 470).Sized(380, 300) });
        var shine = new UIShining(reward);
        shine.Init(reward);
        shine.SetActive();
        UIBuild.Icon(reward, "Picture", Icons.MoneyBag, Placement.Center.Square(230));
        m_Amount = UIBuild.Label(panel, "Amount", string.Empty, new TextStyle(84, UIStyle.OrangeDark, Bold: true), Placement.Top.At(0, 680).Sized(760, 110));

        m_Video = UIBuild.Button(panel, "Video", RestaurantText.Get("tips.double"), new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 46), Placement.Top.At(0, 820).Sized(600, 120), DoubleVideo);
        m_Coins = UIBuild.Button(panel, "Triple", RestaurantText.Format("tips.text5", CoinPrice), new ButtonStyle(UIStyle.Blue, Icons.GoldBar, FontSize: 40), Placement.Top.At(0, 960).Sized(600, 110), OpenCoinWindow);
        m_Coins.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The plain amount, inside the panel under the better offers, quieter than they are.
        m_Collect = UIBuild.Button(panel, "Collect", RestaurantText.Get("common.get"), new ButtonStyle(UIStyle.TextMuted, FontSize: 42), Placement.Top.At(0, 1110).Sized(360, 96), CloseUI);

        m_CoinWindow = BuildCoinWindow(Root);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Paid = false;
        m_Waiting = false;
        m_CoinWindow.Visible = false;
        Show(userData as UITipsDto);
    }

    /// <summary>New figures for the open form (the player came back again before closing it).</summary>
    public void Show(UITipsDto? data)
    {
        m_Data = data;
        if (data == null)
            return;
        m_Time.Text = data.timeAway.TimeFormatGuaJi();
        m_Amount.Text = "+" + data.profit.ToFormatString();
        m_TripleAmount.Text = "X" + (data.profit * (double)CoinMultiple).ToFormatString();
        RefreshCoinOption();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        RefreshCoinOption();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Closed by its button, the back key or anything else (the game quitting too): the plain amount is the player's.
        Pay(1);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Doubles the amount for a watched video; an unwatched one still pays the plain amount.</summary>
    public void DoubleVideo()
    {
        if (m_Waiting)
            return;
        m_Waiting = true;
        RestaurantGameEntry.AnalysisManager?.PlayVideoEvent("offline");
        GameEntry.AppsFlyer.ShowRewardedVideoAd((success, _) =>
        {
            m_Waiting = false;
            Pay(success ? VideoMultiple : 1);
            CloseUI();
        }, AppsFlyerComponent.Placement);
    }

    /// <summary>The back key shuts the coin window first, then the form (which pays the plain amount).</summary>
    public void OnBackKey()
    {
        if (m_CoinWindow.Visible)
            m_CoinWindow.Visible = false;
        else
            CloseUI();
    }

    public void OpenCoinWindow()
    {
        if (RestaurantWallet.Coins < CoinPrice)
            return;
        m_CoinWindow.Visible = true;
    }

    /// <summary>Spends 25 coins for the triple; without them the window stays and nothing is spent.</summary>
    public void ConfirmCoins()
    {
        if (!RestaurantWallet.UseCoin(CoinPrice))
        {
            m_CoinWindow.Visible = false;
            RefreshCoinOption();
            return;
        }
        Pay(CoinMultiple);
        CloseUI();
    }

    private void Pay(int multiple)
    {
        if (m_Paid || m_Data == null)
            return;
        m_Paid = true;
        UI_Main.PayMoney(m_Data.profit * (double)multiple, m_Amount);
    }

    private void RefreshCoinOption()
    {
        bool enough = RestaurantWallet.Coins >= CoinPrice;
        m_Coins.Interactable = enough && !m_Waiting;
        m_CoinConfirm.Interactable = enough;
    }

    private UIElement BuildCoinWindow(UIElement root)
    {
        var layer = root.Add(new UIElement("CoinWindow") { Visible = false });
        layer.Stretch();
        var popup = RestaurantPopup.Build(layer, RestaurantText.Get("tips.title"), UIStyle.Blue, 760, 700, () => layer.Visible = false);
        UIBuild.Icon(popup.Panel, "TriplePicture", Icons.MoneyBag, Placement.Top.At(0, 280).Square(200));
        m_TripleAmount = UIBuild.Label(popup.Panel, "TripleAmount", string.Empty, new TextStyle(72, UIStyle.OrangeDark, Bold: true), Placement.Top.At(0, 450).Sized(640, 100));
        m_CoinConfirm = UIBuild.Button(popup.Panel, "CoinConfirm", RestaurantText.Format("tips.text5", CoinPrice), new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 42), Placement.Bottom.At(0, -110).Sized(560, 120), ConfirmCoins);
        m_CoinConfirm.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        return layer;
    }
}
