/*
 * Runs a prize wheel whose result is chosen before it turns. Draw checks the spin limit, picks a
 * segment and starts a tween that moves the wheel through SetAngle; OnDrawFinished then counts the
 * spin, refreshes the progress row and opens the collect form, whose close callback pays the
 * wallet. The drawing flag blocks a second spin meanwhile, and StopSpin clears it when the form
 * pauses or closes. BuildLayout must come before OnOpen, because RefreshProgress writes to
 * elements made there.
 */
using System.Globalization;
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>
/// The prize wheel: six segments, twelve spins in an eight-hour window. A spin eases the wheel round several turns
/// onto one segment and opens that segment's collect form.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UIWheelDrawForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIWheelForm";
    public const int WheelDrawTimeLimitPerExpired = 12;
    public static readonly TimeSpan WheelDrawExpire = TimeSpan.FromHours(AccountData.WheelPeriodHours);
    public const float SpinSeconds = 3.5f;
    /// <summary>
    /// Six segments of 60 degrees fill the circle, so this has to change together with the number
    /// of wheelRewards.
    /// </summary>
    public const float SegmentAngle = 60f;
    /// <summary>Where the wheel ends for segment 0, counter-clockwise degrees; five turns and a half segment.</summary>
    public const float LandingAngle = -1770f;

    private const float WheelSize = 500f;
    private const float BulbBlinkSeconds = 0.35f;

    /// <summary>
    /// Read by segment index, so it needs at least as many entries as wheelRewards.
    /// </summary>
    private static readonly Color[] s_SegmentColors =
    [
        Color.FromHex(0x8E5CFF), Color.FromHex(0x3D8BFF), Color.FromHex(0xFF5C8A),
        Color.FromHex(0x34C759), Color.FromHex(0xFF9F1C), Color.FromHex(0x1FC7D4),
    ];

    private readonly List<UIImage> m_Bulbs = new();
    private UIElement m_Wheel = null!;
    private UIWheelDrawProgressComponent m_Progress = null!;
    private UILabel m_SpinsText = null!;
    private Tween? m_Spin;
    /// <summary>
    /// Holds the unwrapped angle of the last spin, such as -1770, until the next Draw folds it into
    /// one circle.
    /// </summary>
    private float m_Angle;
    private float m_BulbClock;

    /// <summary>
    /// The position in this list is the segment's place on the wheel, clockwise from the top.
    /// PayPal entries carry 0 because the amount paid is read from the collect form when it closes.
    /// </summary>
    public static IReadOnlyList<RewardData> wheelRewards { get; } =
    [
        new(RewardItemType.Money, 100_000),
        new(RewardItemType.PayPal, 0),
        new(RewardItemType.Money, 200_000),
        new(RewardItemType.PayPal, 0),
        new(RewardItemType.Money, 300_000),
        new(RewardItemType.PayPal, 0),
    ];

    public bool drawing { get; private set; }
    /// <summary>
    /// Stays -1 until the first spin and keeps the last result afterwards, so it is a valid index
    /// only once Draw has picked.
    /// </summary>
    public int drawItemIndex { get; private set; } = -1;

    /// <summary>The wheel's turn in counter-clockwise degrees, as the spin computes it.</summary>
    public float WheelAngle => m_Angle;
    public UIWheelDrawProgressComponent Progress => m_Progress;
    public string SpinsText => m_SpinsText.Text;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root).Color = UIStyle.Dim.WithAlpha(0.85f);
        var glow = Root.Add(new UIImage("Glow") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0xB89CFF, 0.22f), Placement = Placement.Top.At(0, 560).Square(680) });
        BuildTitle();
        BuildWheel();
        BuildProgress();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        drawing = false;
        RefreshProgress();
    }

    protected override void OnPause()
    {
        StopSpin();
        base.OnPause();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopSpin();
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The clock runs three times as fast during a spin, so the bulbs swap about every 0.12
        // seconds instead of 0.35.
        m_BulbClock += drawing ? elapseSeconds * 3f : elapseSeconds;
        // At a clock of 0.4 the division gives 1, which is odd: odd bulbs turn white and even ones
        // gold. At 0.8 it gives 2 and they swap.
        bool odd = (int)(m_BulbClock / BulbBlinkSeconds) % 2 == 1;
        for (int i = 0; i < m_Bulbs.Count; i++)
            m_Bulbs[i].Color = (i % 2 == 1) == odd ? Color.White : UIStyle.Gold;
    }

    /// <summary>
    /// Starts a spin unless one is running or there is no account. With the window's spins used up
    /// it only shows the time left.
    /// </summary>
    public void Draw()
    {
        var account = GameEntry.account;
        if (drawing || account == null)
            return;
        if (account.WheelDrawedTimes >= WheelDrawTimeLimitPerExpired)
        {
            // A window started ahead of the clock (turned back) reads as started now: the wait shown is one window at most.
            DateTime now = GameClock.Now;
            DateTime start = account.WheelDrawStartTime > now ? now : account.WheelDrawStartTime;
            // With a start of 10:00, an eight-hour window and a clock at 13:30, 04:30:00 is left.
            // The hh field holds hours within one day, so a window of 24 hours or more would lose
            // its days in the text.
            TimeSpan left = start + WheelDrawExpire - now;
            UIToastForm.ShowToast(string.Format(CultureInfo.InvariantCulture, "Spin until the next refresh {0}", left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)), 1.5f);
            return;
        }
        // Set before the tween starts, so another tap on SPIN during the turn returns at the check
        // above.
        drawing = true;
        drawItemIndex = GameRandom.Range(0, wheelRewards.Count - 1);
        // The wheel reads its turn back within one circle, so every spin makes its five turns again.
        float current = (m_Angle % 360f + 360f) % 360f;
        // Segment 2 gives 120 - 1770 = -1650, which SetAngle turns into 1650 degrees clockwise, or
        // four turns and 210. The segment's middle lies at 150, and 150 + 210 = 360 puts it at the
        // top under the pointer.
        float target = SegmentAngle * drawItemIndex + LandingAngle;
        Log.Info("UIWheelDrawForm Draw {0} {1} {2}", drawItemIndex, target, current);
        // The formula gives current at t = 0 and target at t = 1. Folding changes the angle by
        // whole turns only, so the wheel doesn't jump at the start: after -1770 the next spin
        // begins at 30, which looks the same.
        m_Spin = GameEntry.Tween.Custom(SpinSeconds, t => SetAngle(current + (target - current) * t))
            .SetEase(Ease.InOutSine)
            .SetTarget(this)
            .OnComplete(OnDrawFinished);
    }

    /// <summary>
    /// Counts the spin only after the wheel has landed, and before the collect form opens, so the
    /// count doesn't depend on how that form is closed.
    /// </summary>
    private void OnDrawFinished()
    {
        m_Spin = null;
        drawing = false;
        Log.Info("UIWheelDrawForm OnDrawFinished {0}", drawItemIndex);
        var account = GameEntry.account!;
        account.WheelDrawedTimes += 1;
        RefreshProgress();
        OpenCollectForm(wheelRewards[drawItemIndex]);
    }

    /// <summary>Whatever way the collect form closes, the wheel pays what it showed.</summary>
    private static void OpenCollectForm(RewardData reward)
    {
        // Both branches pay from the form's own value at closing, not from the reward captured
        // here. A reward of another type would open no form and pay nothing.
        if (reward.itemType == RewardItemType.PayPal)
        {
            UIPPCollectForm.Open(new PPCollectFormData
            {
                RewardEventType = RewardEventType.WheelDraw,
                ppValue = reward.num,
                closeCallback = form => RedeemWallet.AddBalance(((UIPPCollectForm)form).rewardValue),
            });
        }
        else if (reward.itemType == RewardItemType.Money)
        {
            UIMoneyCollectForm.Open(new MoneyCollectFormData
            {
                RewardEventType = RewardEventType.WheelDraw,
                value = new Economy.Money(reward.num),
                closeCallback = form => RedeemWallet.AddMoney(((UIMoneyCollectForm)form).RewardMoney.Value),
            });
        }
    }

    /// <summary>
    /// Can be called repeatedly, as on a pause followed by a close. The wheel keeps the angle it
    /// had reached, and the next Draw starts from there.
    /// </summary>
    private void StopSpin()
    {
        m_Spin?.Kill();
        m_Spin = null;
        drawing = false;
    }

    private void SetAngle(float angle)
    {
        m_Angle = angle;
        // Counter-clockwise as the spin counts it; the layout turns clockwise.
        m_Wheel.Rotation = -angle;
    }

    private void RefreshProgress()
    {
        int spins = GameEntry.account?.WheelDrawedTimes ?? 0;
        // Setting progress lights the cells below this number: with 5 spins the first five show
        // and the text reads SPINS 5/12.
        m_Progress.progress = spins;
        m_SpinsText.Text = string.Format(CultureInfo.InvariantCulture, "SPINS {0}/{1}", spins, WheelDrawTimeLimitPerExpired);
    }

    private void BuildTitle()
    {
        var ribbon = Root.Add(new UIImage("Header")
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = 48,
            Color = UIStyle.Orange,
            GradientColor = UIStyle.OrangeDark,
            OutlineColor = Color.White,
            OutlineWidth = 5,
            ShadowColor = UIStyle.Shadow,
            Placement = Placement.Top.At(0, 160).Sized(420, 96),
        });
        var title = UIBuild.Label(ribbon, "Title", "LUCKY WHEEL", new TextStyle(48, UIStyle.TextLight, Bold: true));
        title.OutlineColor = UIStyle.OrangeDark.Shade(-0.35f);
        title.OutlineWidth = 3;
        UIBuild.IconButton(Root, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-56, 80).Square(76), () => Close());
    }

    private void BuildWheel()
    {
        var rim = Root.Add(new UIImage("Rim") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Gold, GradientColor = UIStyle.OrangeDark, OutlineColor = Color.White, OutlineWidth = 6, ShadowColor = UIStyle.Shadow, ShadowOffset = new Vector2(0, 12), Placement = Placement.Top.At(0, 560).Square(580) });
        for (int i = 0; i < 18; i++)
        {
            // Eighteen steps of 20 degrees close the circle. Sine for x and minus cosine for y put
            // bulb 0 at the top and go clockwise, as y grows downwards. The radius of 268 lies
            // between the wheel's edge at 250 and the rim's at 290.
            float angle = i * 20f * MathF.PI / 180f;
            var bulb = rim.Add(new UIImage("Bulb") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, ShadowColor = UIStyle.Gold.WithAlpha(0.6f), ShadowOffset = Vector2.Zero, Placement = Placement.Center.At(MathF.Sin(angle) * 268, -MathF.Cos(angle) * 268).Square(22) });
            m_Bulbs.Add(bulb);
        }

        // Only the children of this element turn. Bulbs, hub, button and pointer hang on the rim
        // and stay still during a spin.
        m_Wheel = rim.Add(new UIElement("Wheel") { Placement = Placement.Center.Square(WheelSize) });
        for (int i = 0; i < wheelRewards.Count; i++)
            AddSegment(i, wheelRewards[i]);

        var hub = rim.Add(new UIImage("Hub") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Gold, GradientColor = UIStyle.Orange, OutlineColor = Color.White, OutlineWidth = 5, ShadowColor = UIStyle.Shadow, Placement = Placement.Center.Square(168) });
        var spin = hub.Add(new UIButton("SpinButton") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Red, GradientColor = UIStyle.Red.Shade(-0.25f), ShadowColor = UIStyle.Shadow, Placement = Placement.Center.Square(132) });
        spin.Clicked += Draw;
        var spinText = UIBuild.Label(spin, "SpinText", "SPIN", new TextStyle(38, UIStyle.TextLight, Bold: true));
        spinText.OutlineColor = UIStyle.Red.Shade(-0.5f);
        spinText.OutlineWidth = 3;

        // A square turned by 45 degrees, so a corner points down at the top of the wheel, where
        // LandingAngle brings the segment's middle.
        var pointer = rim.Add(new UIImage("Pointer") { Shape = ImageShape.RoundedRect, CornerRadius = 8, Color = UIStyle.Red, GradientColor = UIStyle.Red.Shade(-0.3f), OutlineColor = Color.White, OutlineWidth = 4, Rotation = 45, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 22).Square(58) });
        var pin = rim.Add(new UIImage("Pin") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, OutlineColor = UIStyle.Red, OutlineWidth = 4, Placement = Placement.Top.At(0, 8).Square(34) });
    }

    private void AddSegment(int index, RewardData reward)
    {
        // Segment 2 spans 120 to 180 degrees, and its holder is turned to 150.
        float start = index * SegmentAngle;
        var sector = m_Wheel.Add(new UIImage("Segment" + index)
        {
            Shape = ImageShape.Pie,
            StartAngle = start,
            EndAngle = start + SegmentAngle,
            Color = s_SegmentColors[index],
            GradientColor = s_SegmentColors[index].Shade(-0.2f),
            OutlineColor = Color.White,
            OutlineWidth = 4,
        });
        sector.Stretch();
        // A holder turned to the segment's middle keeps the label and icon on its radius.
        var holder = m_Wheel.Add(new UIElement("Prize" + index) { Rotation = start + SegmentAngle / 2 });
        holder.Stretch();
        bool payPal = reward.itemType == RewardItemType.PayPal;
        // The offsets are taken inside the turned holder, so minus y means outwards along the
        // radius: the icon sits at 178 and the label at 118, clear of the hub's edge at 84.
        UIBuild.Icon(holder, "Icon", payPal ? Icons.PayPal : Icons.Coin, Placement.Center.At(0, -178).Square(62));
        var label = UIBuild.Label(holder, "Text", payPal ? "CASH" : Economy.Money.FormatString(reward.num), new TextStyle(34, UIStyle.TextLight, Bold: true), Placement.Center.At(0, -118).Sized(140, 46));
        label.OutlineColor = s_SegmentColors[index].Shade(-0.5f);
        label.OutlineWidth = 3;
    }

    private void BuildProgress()
    {
        var panel = UIBuild.Panel(Root, "ProgressPanel", Placement.Top.At(0, 980).Sized(560, 170), radius: 32);
        panel.OutlineColor = UIStyle.PanelEdge;
        panel.OutlineWidth = 4;
        m_SpinsText = UIBuild.Label(panel, "Spins", string.Empty, new TextStyle(34, UIStyle.Text, Bold: true), Placement.Top.At(0, 40).Sized(400, 44));
        // The hours are written into the text, so it has to change together with
        // AccountData.WheelPeriodHours.
        UIBuild.Label(panel, "Refresh", "New spins every 8 hours", new TextStyle(22, UIStyle.TextMuted), Placement.Bottom.At(0, -30).Sized(400, 32));
        const float pitch = 40f;
        var track = panel.Add(new UIElement("Track") { Placement = Placement.Center.At(0, 6).Sized(pitch * WheelDrawTimeLimitPerExpired, 36) });
        // Has the same placement as the track, so each lit cell covers its empty circle. Add
        // nothing but cells to it, because CollectCells takes every child as one.
        m_Progress = panel.Add(new UIWheelDrawProgressComponent("DrawProgress") { Placement = Placement.Center.At(0, 6).Sized(pitch * WheelDrawTimeLimitPerExpired, 36) });
        for (int i = 0; i < WheelDrawTimeLimitPerExpired; i++)
        {
            // Centres the row: cell 0 lies at -5.5 * 40 = -220 and cell 11 at 220.
            float x = (i - (WheelDrawTimeLimitPerExpired - 1) / 2f) * pitch;
            var empty = track.Add(new UIImage("Empty") { Shape = ImageShape.Circle, PreserveAspect = true, Color = RedeemUI.Box, OutlineColor = RedeemUI.BoxEdge, OutlineWidth = 3, Placement = Placement.Center.At(x, 0).Square(32) });
            var cell = m_Progress.Add(new UIImage("Cell") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Gold, GradientColor = UIStyle.Orange, OutlineColor = Color.White, OutlineWidth = 3, Placement = Placement.Center.At(x, 0).Square(32) });
        }
        // Has to follow the loop, since it copies the children present now; a cell added later
        // would not react to progress. It also hides them all until RefreshProgress runs.
        m_Progress.CollectCells();
    }
}
