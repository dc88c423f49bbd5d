/*
 * Draws one reward cell, in a narrow form or a wide one, and shows its state through two
 * independent flags. The constructor builds the fixed pieces, and SetData fills in the day, the
 * reward and the taken state. The rewarded setter switches the overlay and the title and icon
 * colours, while the offered setter switches the background and outline and lets Update pulse the
 * cell. SetData leaves offered alone, so the caller must set it after refilling a cell.
 */
using System.Globalization;
using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>One day of the sign-in calendar: its title, its reward and whether it was taken.</summary>
public sealed class UIDailyRewardItemComponent : UIImage
{
    public static readonly Color TitleRewarded = Rgb(125, 125, 125);
    public static readonly Color TitleNotRewarded = Rgb(0, 160, 233);
    public static readonly Color IconRewarded = Rgb(210, 210, 210);
    public static readonly Color IconNotRewarded = Rgb(146, 221, 255);

    private static readonly Color s_OfferedColor = Color.FromHex(0xFFE9A8);

    private readonly UIImage m_TitleBack;
    private readonly UILabel m_Title;
    private readonly UIImage m_IconBack;
    private readonly UIImage m_Icon;
    private readonly UILabel m_RewardText;
    private readonly UIElement m_RewardedMark;
    private bool m_Rewarded;
    private bool m_Offered;
    /// <summary>
    /// Pulse time, which advances only while the cell is offered.
    /// </summary>
    private float m_PulseClock;

    /// <summary>
    /// The wide cell puts the icon at 30% and the text at 66% of its width, side by side. The
    /// narrow one centres both, with the icon in the middle and the text near the bottom edge. The
    /// title and icon backgrounds get their state colours only when rewarded is first set, which
    /// SetData does.
    /// </summary>
    public UIDailyRewardItemComponent(string name, bool wide) : base(name)
    {
        Shape = ImageShape.RoundedRect;
        CornerRadius = 22;
        Color = Color.White;
        OutlineColor = RedeemUI.BoxEdge;
        OutlineWidth = 3;
        ShadowColor = UIStyle.Shadow;
        ShadowOffset = new Vector2(0, 4);

        m_TitleBack = Add(new UIImage("TitleBack") { Shape = ImageShape.RoundedRect, CornerRadius = 18, Placement = Placement.Span(0, 0, 1, 0).At(0, 6).Sized(-12, 44), Pivot = new Vector2(0.5f, 0) });
        m_Title = UIBuild.Label(m_TitleBack, "Title", string.Empty, new TextStyle(26, UIStyle.TextLight, Bold: true));

        float iconSize = wide ? 96 : 86;
        m_IconBack = Add(new UIImage("IconBack") { Shape = ImageShape.Circle, PreserveAspect = true, Placement = Placement.Anchor(wide ? 0.3f : 0.5f, wide ? 0.58f : 0.5f).At(0, wide ? 0 : 4).Square(iconSize) });
        m_Icon = UIBuild.Icon(m_IconBack, "Icon", Icons.PayPal, Placement.Center.Square(iconSize * 0.72f));
        m_RewardText = UIBuild.Label(this, "RewardText", string.Empty, new TextStyle(wide ? 46 : 32, UIStyle.Text, Bold: true), Placement.Anchor(wide ? 0.66f : 0.5f, wide ? 0.58f : 1f).At(0, wide ? 0 : -28).Sized(wide ? 240 : 150, 44));

        // One parent for the veil and the tick, so the rewarded setter shows or hides both with a
        // single flag.
        m_RewardedMark = Add(new UIElement("RewardedMark"));
        m_RewardedMark.Stretch();
        var veil = m_RewardedMark.Add(new UIImage("Veil") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = new Color(1, 1, 1, 0.45f) });
        veil.Stretch();
        // Takes its anchor and height from the icon circle, so it sits at the same corner of the
        // icon in both forms and must be built after it. For the 86-unit icon the offset is about
        // 31 across and 4 + 25.8 = 29.8 in y.
        var check = m_RewardedMark.Add(new UIImage("CheckBack") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Green, OutlineColor = Color.White, OutlineWidth = 4, Placement = Placement.Anchor(m_IconBack.AnchorMin.X, m_IconBack.AnchorMin.Y).At(iconSize * 0.36f, m_IconBack.AnchoredPosition.Y + iconSize * 0.3f).Square(46) });
        UIBuild.Icon(check, "Check", Icons.Check, Placement.Center.Square(34));
    }

    /// <summary>0-based.</summary>
    public int day { get; private set; }
    public DailyReward reward { get; private set; }

    public bool rewarded
    {
        get => m_Rewarded;
        set
        {
            m_Rewarded = value;
            m_RewardedMark.Visible = value;
            m_TitleBack.Color = value ? TitleRewarded : TitleNotRewarded;
            m_IconBack.Color = value ? IconRewarded : IconNotRewarded;
        }
    }

    /// <summary>The day the player can take now is ringed in gold.</summary>
    public bool offered
    {
        get => m_Offered;
        set
        {
            m_Offered = value;
            Color = value ? s_OfferedColor : Color.White;
            OutlineColor = value ? UIStyle.Orange : RedeemUI.BoxEdge;
            OutlineWidth = value ? 6 : 3;
            // Puts the cell back to its normal size; otherwise one that stops being offered would
            // stay frozen at the last pulse size, since Update then returns early.
            Scale = Vector2.One;
        }
    }

    public override void Update(float deltaTime)
    {
        if (!m_Offered)
            return;
        m_PulseClock += deltaTime;
        // Swings both axes between 0.965 and 1.035 of normal size. The factor 5 makes one full
        // pulse last 2π / 5, about 1.26 units of deltaTime.
        Scale = new Vector2(1f + 0.035f * MathF.Sin(m_PulseClock * 5f));
    }

    public string TitleText => m_Title.Text;
    public string RewardText => m_RewardText.Text;
    public Color TitleBackColor => m_TitleBack.Color;
    public Color IconBackColor => m_IconBack.Color;
    public bool RewardedMarkShown => m_RewardedMark.Visible;

    public void SetData(int index, DailyReward dailyReward, bool isRewarded)
    {
        day = index;
        reward = dailyReward;
        m_Title.Text = string.Format(CultureInfo.InvariantCulture, "DAY {0}", index + 1);
        // The invariant culture keeps a decimal point on every device, so 5 reads "$5" and 2.5
        // would read "$2.5". Another item type gets no text, though the two lines below still give
        // it the money colour and icon.
        m_RewardText.Text = dailyReward.itemType switch
        {
            RewardItemType.PayPal => string.Format(CultureInfo.InvariantCulture, "${0}", dailyReward.num),
            RewardItemType.Money => string.Format(CultureInfo.InvariantCulture, "+{0}", Economy.Money.FormatString(dailyReward.num)),
            _ => string.Empty,
        };
        m_RewardText.Color = dailyReward.itemType == RewardItemType.PayPal ? RedeemUI.Cash : UIStyle.OrangeDark;
        m_Icon.Sprite = dailyReward.itemType == RewardItemType.PayPal ? Icons.PayPal : Icons.MoneyBag;
        // Goes through the property rather than the field, so the overlay and colours follow the
        // value, also when a reused cell turns from taken back to open.
        rewarded = isRewarded;
    }

    /// <summary>
    /// Maps 0–255 channels to 0–1. The float divisor matters: integer division would turn 125 / 255
    /// into 0 instead of about 0.49.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
