/*
 * Runs a gift screen whose coins, money and boxes come from a purchaser row and are earned by
 * watching videos or buying the pack. OnOpen finds the row for the gift type and works out the
 * amounts. OnVideo and OnBuy can both lead to ShowClaimWindow, and Claim then pays. The flags
 * m_Claimed and m_WaitingVideo, with the claim window's visibility, decide which of these calls
 * take effect. Video counts and the claimed mark are kept in the settings through GiftManager,
 * while the amounts and flags are set anew at each opening.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// A gift paid with videos or bought: its coins, money (and boxes) shown, one cell per video needed, and a claim
/// window once enough videos were watched or the pack was bought. A claim window left open is claimed when the
/// form closes, so videos watched or a pack paid for are never lost.
/// </summary>
public abstract class UIGiftForm : UGui
{
    public const float CellSize = 70f;

    /// <summary>
    /// One circle per video needed, in order; the same elements are the children of m_CellRow, so
    /// both are cleared together.
    /// </summary>
    private readonly List<UIImage> m_Cells = new();
    private RestaurantPopup m_Popup = null!;
    private UILabel m_Label = null!;
    private UILabel m_CoinText = null!;
    private UILabel m_MoneyText = null!;
    private UILabel m_BoxText = null!;
    private UIElement m_CellRow = null!;
    private UIButton m_Video = null!;
    private UIButton m_Buy = null!;
    private UIElement m_ClaimWindow = null!;
    private UILabel m_ClaimCoin = null!;
    private UILabel m_ClaimMoney = null!;
    private UILabel m_ClaimBox = null!;
    private UIButton m_Claim = null!;
    /// <summary>
    /// Set by the first Claim and cleared by OnOpen, so one opening pays at most once however often
    /// Claim is called.
    /// </summary>
    private bool m_Claimed;
    /// <summary>
    /// True from the start of a video until its callback, so further taps do not start a second
    /// one.
    /// </summary>
    private bool m_WaitingVideo;

    /// <summary>
    /// Null when there is no purchaser or no row for the type; the amounts are then zero and
    /// OnVideo and OnBuy do nothing.
    /// </summary>
    protected DRPurchaser? Row { get; private set; }

    public GiftType Type { get; private set; }

    public Money GiftMoney { get; private set; } = new();

    public int GiftCoin { get; private set; }

    public int GiftBox { get; private set; }

    public bool ClaimWindowShown => m_ClaimWindow.Visible;

    /// <summary>
    /// Counts by colour, so it relies on DrawCells painting filled cells in this same gold.
    /// </summary>
    public int FilledCells => m_Cells.Count(cell => cell.Color == UIStyle.Gold);

    protected UIElement Panel => m_Popup.Panel;

    protected abstract string Title { get; }

    /// <summary>
    /// Read in BuildLayout for the chip positions and again in OnOpen for the amount, so a subclass
    /// must keep its answer constant.
    /// </summary>
    protected abstract bool GivesBoxes { get; }

    /// <summary>Whether the chips name their amounts ("30 gold") rather than count them ("X30").</summary>
    protected abstract bool NamesAmounts { get; }

    protected override void BuildLayout()
    {
        m_Popup = RestaurantPopup.Build(Root, Title, UIStyle.Red, 900, 1250, CloseUI);
        var panel = m_Popup.Panel;
        var badge = panel.Add(new UIImage("Label") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.Gold, Rotation = -8f, ShadowColor = UIStyle.Shadow, Placement = Placement.TopLeft.At(150, 150).Sized(220, 70) });
        m_Label = UIBuild.Label(badge, "LabelText", string.Empty, new TextStyle(36, UIStyle.Red, Bold: true));
        var art = panel.Add(new UIElement("GiftArt") { Placement = Placement.Top.At(0, 330).Square(320) });
        var shine = new UIShining(art);
        shine.Init(art);
        shine.SetActive();
        UIBuild.Icon(art, "GiftPicture", Icons.Gift, Placement.Center.Square(250));
        // Chips are 260 wide: three of them sit at -280, 0 and 280 with gaps of 20, two at -150
        // and 150 with a gap of 40.
        m_CoinText = Chip(panel, "GiftCoin", Icons.GoldBar, GivesBoxes ? -280 : -150);
        m_MoneyText = Chip(panel, "GiftMoney", Icons.MoneyBag, GivesBoxes ? 0 : 150);
        m_BoxText = Chip(panel, "GiftBox", Icons.Chest, 280);
        // The box chip exists even when hidden, because OnOpen writes to its label either way.
        m_BoxText.Parent!.Visible = GivesBoxes;

        m_CellRow = panel.Add(new UIElement("Cells") { Placement = Placement.Top.At(0, 780).Sized(800, CellSize) });
        m_Video = UIBuild.Button(panel, "Video", RestaurantText.Get("common.video"), new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 48), Placement.Top.At(0, 930).Sized(560, 130), OnVideo);
        m_Buy = UIBuild.Button(panel, "Buy", string.Empty, new ButtonStyle(UIStyle.Green, FontSize: 44), Placement.Top.At(0, 1100).Sized(420, 110), OnBuy);
        m_ClaimWindow = BuildClaimWindow(Root);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var data = userData as UIGiftDto;
        Type = data?.type ?? GiftType.None;
        Row = RestaurantGameEntry.Purchaser?.GetPurchaserByType((int)Type);
        // Clears what an earlier opening of the same form may have left behind.
        m_Claimed = false;
        m_WaitingVideo = false;
        m_ClaimWindow.Visible = false;
        var row = Row;
        var profit = data?._profitSpeed ?? Money.Zero;
        // The row's money is a number of seconds of income: 600 at 1,000 per second pays 600,000.
        GiftMoney = row == null ? new Money() : profit * (double)row.money;
        GiftCoin = row?.adcoin ?? 0;
        // Zero on a form without boxes even if the row names some, so Claim pays none that were
        // not shown.
        GiftBox = GivesBoxes ? row?.baoxiang ?? 0 : 0;
        // The store sheet shows the row's money total: it must be what this gift pays.
        row?.SetMoney(profit);
        m_Label.Text = row?.preferential ?? string.Empty;
        // Hides the whole badge, not just its text, when the row has no label.
        m_Label.Parent!.Visible = m_Label.Text.Length > 0;
        m_CoinText.Text = NamesAmounts ? CoinWords(GiftCoin) : "X" + GiftCoin.ToString(CultureInfo.InvariantCulture);
        m_MoneyText.Text = NamesAmounts ? GiftMoney.ToFormatString() : "X" + GiftMoney.ToFormatString();
        m_BoxText.Text = NamesAmounts ? BoxWords(GiftBox) : "X" + GiftBox.ToString(CultureInfo.InvariantCulture);
        m_Buy.Visible = row != null && row.price.Length > 0;
        ((UILabel)m_Buy.FindDeep("BuyText")!).Text = row == null ? string.Empty : string.Concat(row.currencyChar, row.price);
        // At least one cell, even when the row is missing or asks for zero videos.
        BuildCells(Math.Max(1, row?.adtimes ?? 1));
        DrawCells();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Videos watched or a pack paid for: the claim window's reward is the player's.
        if (!isShutdown && m_ClaimWindow.Visible)
            Claim();
        // Comes after the claim, which still uses this form's chips as starting points for the
        // flights.
        base.OnClose(isShutdown, userData);
    }

    /// <summary>One video more; with enough of them the claim window opens.</summary>
    public void OnVideo()
    {
        if (Row == null || m_WaitingVideo || m_ClaimWindow.Visible)
            return;
        m_WaitingVideo = true;
        RestaurantVideo.Play(null, success =>
        {
            m_WaitingVideo = false;
            if (!success || Row == null)
                return;
            var gifts = GiftManager.Current;
            // The stored count belongs to the gift type and carries over between openings. With 3
            // videos needed and 2 stored, this one makes 3 and opens the claim window.
            int videos = gifts.Videos(Type) + 1;
            if (videos >= Row.adtimes)
                ShowClaimWindow();
            // Saved whether or not the target is reached, and before DrawCells, which reads the
            // count back from the settings.
            gifts.SetVideos(Type, videos);
            DrawCells();
        });
    }

    /// <summary>Buys the pack through the waiting overlay; a paid answer opens the claim window.</summary>
    public void OnBuy()
    {
        if (Row == null || m_ClaimWindow.Visible)
            return;
        UI_Shadow.Open(Row.type, result =>
        {
            if (result.success && Available)
                ShowClaimWindow();
        });
    }

    /// <summary>Pays the gift once: money and coins fly to the counters, boxes to the card button.</summary>
    public void Claim()
    {
        if (m_Claimed)
            return;
        m_Claimed = true;
        m_ClaimWindow.Visible = false;
        RestaurantGameEntry.Shop?.ResetTimeCounter();
        // With the main screen present, money and coins are handed to it to be credited after a
        // shared delay timed to the flight; without it they go to the wallet at once.
        if (UI_Main.inst is { } main)
        {
            main.FlyMoney(m_MoneyText.Parent!, 10);
            main.FlyCoins(m_CoinText.Parent!);
            if (GiftBox > 0)
                main.FlyBoxes(3, m_BoxText.Parent!);
            float delay = UI_Main.FlightSeconds(14) - UI_Main.PayAfterFlight;
            main.DelayMoney(GiftMoney, delay);
            main.Delayjintiao(new Coin(GiftCoin), delay);
        }
        else
        {
            RestaurantWallet.AddMoney(GiftMoney);
            RestaurantWallet.AddCoin(GiftCoin);
        }
        // Outside the branch because FlyBoxes above is not relied on for the count: boxes are
        // credited here in both cases, and zero is ignored.
        RestaurantWallet.AddBoxes(GiftBox);
        // Moves the gift chain on: once Rookie is claimed, GetGiftType answers with the first
        // unclaimed timed gift.
        GiftManager.Current.SetClaimed(Type);
        // OnClose also calls Claim, so the form asks to be closed only while it is still
        // available.
        if (Available)
            CloseUI();
    }

    private void ShowClaimWindow()
    {
        m_ClaimCoin.Text = CoinWords(GiftCoin);
        m_ClaimMoney.Text = GiftMoney.ToFormatString();
        m_ClaimBox.Text = BoxWords(GiftBox);
        m_ClaimBox.Parent!.Visible = GiftBox > 0;
        m_ClaimWindow.Visible = true;
    }

    private static string CoinWords(int coins) => RestaurantText.Count("gift.coin", coins);

    private static string BoxWords(int boxes) => RestaurantText.Count("gift.baoxiang", boxes);

    private void BuildCells(int count)
    {
        // The same number of cells is reused; DrawCells recolours them afterwards.
        if (m_Cells.Count == count)
            return;
        m_CellRow.RemoveAllChildren();
        m_Cells.Clear();
        float step = CellSize + 24;
        // Centres the row: with a step of 94, three cells sit at -94, 0 and 94, and a single one
        // at 0.
        float left = -(count - 1) * step / 2;
        for (int i = 0; i < count; i++)
        {
            var cell = m_CellRow.Add(new UIImage("Cell" + i) { Shape = ImageShape.Circle, PreserveAspect = true, OutlineColor = UIStyle.OrangeDark, OutlineWidth = 4, Placement = Placement.Center.At(left + i * step, 0).Square(CellSize) });
            UIBuild.Icon(cell, "Cell" + i + "Video", Icons.Video, Placement.Center.Square(CellSize * 0.55f));
            m_Cells.Add(cell);
        }
    }

    /// <summary>Cell i (from 0) is filled once more than i videos were watched.</summary>
    private void DrawCells()
    {
        int videos = GiftManager.Current.Videos(Type);
        for (int i = 0; i < m_Cells.Count; i++)
        {
            bool filled = i < videos;
            m_Cells[i].Color = filled ? UIStyle.Gold : UIStyle.PanelEdge;
        }
    }

    private UIElement BuildClaimWindow(UIElement root)
    {
        var layer = root.Add(new UIElement("ClaimWindow") { Visible = false });
        layer.Stretch();
        // The close button runs Claim just as the main button does, so dismissing this window also
        // pays the gift.
        var popup = RestaurantPopup.Build(layer, RestaurantText.Get("reward.title"), UIStyle.Green, 780, 880, Claim);
        m_ClaimCoin = Line(popup.Panel, "ClaimCoin", Icons.GoldBar, 260);
        m_ClaimMoney = Line(popup.Panel, "ClaimMoney", Icons.MoneyBag, 420);
        m_ClaimBox = Line(popup.Panel, "ClaimBox", Icons.Chest, 580);
        m_Claim = UIBuild.Button(popup.Panel, "Claim", RestaurantText.Get("common.get"), new ButtonStyle(UIStyle.Green, Icons.Check, FontSize: 52), Placement.Bottom.At(0, -110).Sized(440, 130), Claim);
        return layer;
    }

    /// <summary>
    /// Returns the text label; its Parent is the whole line, which ShowClaimWindow hides when there
    /// are no boxes.
    /// </summary>
    private static UILabel Line(UIElement panel, string name, string icon, float y)
    {
        var line = panel.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.PanelEdge.WithAlpha(0.5f), Placement = Placement.Top.At(0, y).Sized(620, 130) });
        UIBuild.Icon(line, name + "Icon", icon, Placement.Left.At(90, 0).Square(110));
        return UIBuild.Label(line, name + "Text", string.Empty, new TextStyle(48, UIStyle.Text, Bold: true), Placement.Center.At(60, 0).Sized(440, 90));
    }

    /// <summary>
    /// Returns the text label; callers reach the chip itself through Parent, to hide it or to start
    /// a flight from it.
    /// </summary>
    private static UILabel Chip(UIElement panel, string name, string icon, float x)
    {
        var chip = panel.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.PanelEdge.WithAlpha(0.6f), Placement = Placement.Top.At(x, 630).Sized(260, 120) });
        UIBuild.Icon(chip, name + "Icon", icon, Placement.Left.At(56, 0).Square(84));
        var text = UIBuild.Label(chip, name + "Text", string.Empty, new TextStyle(40, UIStyle.Text, Bold: true), Placement.Center.At(44, 0).Sized(168, 100));
        // "1 treasure box" reads better on two lines than in a small font on one.
        text.WordWrap = true;
        return text;
    }
}
