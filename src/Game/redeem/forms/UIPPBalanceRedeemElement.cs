using System.Globalization;
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>
/// One store row. Without an order it offers the redemption; with one it shows the order's state, its videos and
/// the count-down to its next step, and re-evaluates the order when that count-down runs out.
/// </summary>
public sealed class UIPPBalanceRedeemElement : UIImage
{
    public const float PlainHeight = 132f;
    public const float OrderHeight = 262f;
    private const float FirstRefresh = 0.1f;
    private const float RefreshPeriod = 1f;

    private readonly PayPalRedeemData m_Data;
    private readonly UILabel m_Value;
    private UIImage? m_StatusChip;
    private UILabel? m_Status;
    private UISlider? m_Progress;
    private UILabel? m_Videos;
    private UIImage? m_VideoIcon;
    private UILabel? m_Note;
    private UIRedeemOrderSteps? m_Steps;
    private UIRichText? m_Tip;
    private UIImage? m_CountDownBox;
    private UILabel? m_CountDown;
    private bool m_Counting;
    private float m_NextRefresh;

    public UIPPBalanceRedeemElement(PayPalRedeemData data) : base("Sku" + data.sku.id)
    {
        m_Data = data;
        Shape = ImageShape.RoundedRect;
        CornerRadius = 26;
        Color = RedeemUI.Box;
        OutlineColor = RedeemUI.BoxEdge;
        OutlineWidth = 2;
        SizeDelta = new Vector2(0, data.record == null ? PlainHeight : OrderHeight);
        var head = Add(new UIElement("Head") { Placement = Placement.Span(0, 0, 1, 0).Sized(0, PlainHeight), Pivot = new Vector2(0.5f, 0) });
        var coin = head.Add(new UIImage("IconBack") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, OutlineColor = RedeemUI.BoxEdge, OutlineWidth = 3, Placement = Placement.Left.At(70, 0).Square(96) });
        UIBuild.Icon(coin, "Icon", Icons.PayPal, Placement.Center.Square(64));
        m_Value = RedeemUI.LeftLabel(head, "Value", string.Empty, new TextStyle(50, RedeemUI.Cash, Bold: true), Placement.Left.At(134, -14).Sized(200, 60));
        m_Value.OutlineColor = Color.White;
        m_Value.OutlineWidth = 3;
        RedeemUI.LeftLabel(head, "Subtitle", "PayPal cash", new TextStyle(22, UIStyle.TextMuted), Placement.Left.At(136, 30).Sized(200, 30));
        if (data.record == null)
            UIBuild.Button(head, "RedeemButton", "REDEEM", new ButtonStyle(UIStyle.Green, FontSize: 30), Placement.Right.At(-106, 0).Sized(180, 72), Redeem);
        else
            BuildOrderLayout(head);
        Display();
    }

    /// <summary>Set by the list: rebuilds it after a redemption.</summary>
    public Action? redeemCallback { get; set; }

    public PayPalRedeemData Data => m_Data;
    public string ValueText => m_Value.Text;
    public string StatusText => m_Status?.Text ?? string.Empty;
    /// <summary>
    /// Hidden controls keep their old text, so this and the next two properties return empty text
    /// when theirs is not showing.
    /// </summary>
    public string VideosText => m_Videos != null && m_Videos.VisibleInHierarchy ? m_Videos.Text : string.Empty;
    public string TipText => m_Tip != null && m_Tip.VisibleInHierarchy ? m_Tip.Text : string.Empty;
    public string CountDownText => m_CountDownBox != null && m_CountDownBox.Visible ? m_CountDown!.Text : string.Empty;
    public bool ProgressShown => m_Progress?.Visible ?? false;
    public bool IsCounting => m_Counting;

    public void Redeem()
    {
        // Serves both as the cost and as the value that names the order row.
        float value = m_Data.sku.value;
        UIRedeemForm.Open(new RedeemFormData
        {
            type = RedeemKinds.PayPal,
            Currency = RewardItemType.PayPal,
            CurrencyCost = value,
            value = value,
            closeCallback = form =>
            {
                // A form closed without success leaves the list as it is.
                if (((UIRedeemForm)form).success)
                    redeemCallback?.Invoke();
            },
        });
    }

    public override void Update(float deltaTime)
    {
        if (!m_Counting)
            return;
        m_NextRefresh -= deltaTime;
        if (m_NextRefresh > 0f)
            return;
        // Adding the period instead of resetting to it carries the lateness over: a refresh
        // reached at -0.02 sets the next one to 0.98, so delays do not add up.
        m_NextRefresh += RefreshPeriod;
        RefreshCountDown();
    }

    /// <summary>
    /// Fills the row from the record's current state, so it has to run again after each change of
    /// status.
    /// </summary>
    private void Display()
    {
        m_Value.Text = string.Format(CultureInfo.InvariantCulture, "${0}", m_Data.sku.value);
        var record = m_Data.record;
        if (record == null)
            return;
        var sku = m_Data.sku;
        bool processing = record.status == PaypayRedeemStatus.Processing;
        // The enum member's name is what the player reads, so renaming one changes the label.
        m_Status!.Text = record.status.ToString();
        m_StatusChip!.Color = record.status switch
        {
            PaypayRedeemStatus.Success => UIStyle.Green,
            PaypayRedeemStatus.Pending => UIStyle.Blue,
            _ => UIStyle.Orange,
        };
        // The progress controls and the steps with their note share the space below the head, so
        // exactly one of the two groups is shown.
        m_Progress!.Visible = processing;
        m_Videos!.Visible = processing;
        m_VideoIcon!.Visible = processing;
        m_Tip!.Visible = processing;
        m_Note!.Visible = !processing;
        m_Steps!.Visible = !processing;
        // The status's numeric value serves as the step reached, so the order of the enum's values
        // matters.
        m_Steps.SetReached((int)record.status);
        m_Note.Text = record.status == PaypayRedeemStatus.Pending ? "Your cash is on its way to PayPal." : "Paid out to your PayPal account.";
        if (processing)
        {
            m_Videos.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.videoCount, sku.processVideoCount);
            // The float cast keeps the fraction: 3 of 10 videos give 0.3. Extra videos, say 12 of
            // 10, stop at a full bar.
            m_Progress.Value = Math.Min(1f, record.videoCount / (float)sku.processVideoCount);
            m_Tip.Text = string.Format(CultureInfo.InvariantCulture, "You Must Watch <color=#ff0000>{0}</color> videos to activate order", sku.processVideoCount);
        }
        // Processing and Pending both run towards a deadline, while a paid order has none.
        m_Counting = record.status != PaypayRedeemStatus.Success;
        m_CountDownBox!.Visible = m_Counting;
        m_CountDown!.Text = string.Empty;
        // The first refresh comes 0.1 seconds later, and until then the count-down box is blank.
        m_NextRefresh = FirstRefresh;
    }

    private void RefreshCountDown()
    {
        var record = m_Data.record!;
        var sku = m_Data.sku;
        bool pending = record.status == PaypayRedeemStatus.Pending;
        DateTime start = pending ? record.pendingTime : record.redeemTime;
        // A start ahead of the clock (turned back) reads as now: the count-down never shows more than its step.
        DateTime now = GameClock.Now;
        if (start > now)
            start = now;
        TimeSpan left = start.AddSeconds(pending ? sku.pendingDurationSeconds : sku.processDurationSeconds) - now;
        if (left > TimeSpan.Zero)
        {
            m_CountDown!.Text = left.TimeFormat(unit: false);
            m_CountDownBox!.Visible = true;
            return;
        }
        m_CountDownBox!.Visible = false;
        m_Counting = false;
        if (GameEntry.account?.UpdatePaypayRedeemRecordStatus(record, sku) == true)
            Display();
    }

    private void BuildOrderLayout(UIElement head)
    {
        m_StatusChip = head.Add(new UIImage("StatusChip") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = UIStyle.Orange, Placement = Placement.Right.At(-106, -18).Sized(180, 44) });
        m_Status = UIBuild.Label(m_StatusChip, "Status", string.Empty, new TextStyle(24, UIStyle.TextLight, Bold: true));
        m_CountDownBox = head.Add(new UIImage("CountDownBox") { Shape = ImageShape.RoundedRect, CornerRadius = 18, Color = UIStyle.Pill, Placement = Placement.Right.At(-106, 32).Sized(180, 36) });
        UIBuild.Icon(m_CountDownBox, "Clock", Icons.Clock, Placement.Left.At(20, 0).Square(28));
        m_CountDown = UIBuild.Label(m_CountDownBox, "CountDown", string.Empty, new TextStyle(22, UIStyle.TextLight, Bold: true), Placement.Fill.At(14, 0).Sized(-40, 0));

        m_Progress = RedeemUI.ProgressBar(this, "Progress", Placement.Top.At(-40, PlainHeight + 20).Sized(400, 26), UIStyle.Orange);
        m_VideoIcon = UIBuild.Icon(this, "VideoIcon", Icons.Video, Placement.Top.At(200, PlainHeight + 20).Square(40));
        m_Videos = UIBuild.Label(m_Progress, "Videos", string.Empty, new TextStyle(20, UIStyle.TextLight, Bold: true));
        m_Videos.OutlineColor = UIStyle.Text;
        m_Tip = Add(new UIRichText("Tip", 22, UIStyle.Text) { Placement = Placement.Top.At(0, PlainHeight + 74).Sized(480, 56) });
        m_Steps = Add(new UIRedeemOrderSteps("Steps", 420) { Placement = Placement.Top.At(0, PlainHeight + 12).Sized(420, 70) });
        m_Steps.Pivot = new Vector2(0.5f, 0f);
        m_Note = UIBuild.Label(this, "Note", string.Empty, new TextStyle(22, UIStyle.TextMuted), Placement.Top.At(0, PlainHeight + 104).Sized(480, 32));
    }
}
