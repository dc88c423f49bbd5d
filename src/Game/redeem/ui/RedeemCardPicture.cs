/*
 * Draws a card from simple shapes and restyles it by picture name. The constructor builds every
 * layer once, with positions given as fractions of the card so that they scale with it. SetPicture
 * then looks the name up in s_Looks and changes only colours, text and visibility, so one instance
 * can be reused for different cards. Until the first known name is set, Picture and the brand text
 * are empty.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>A gift or payout card drawn in code: a glossy coloured card with its brand, chip and emblem.</summary>
public sealed class RedeemCardPicture : UIElement
{
    /// <summary>
    /// Top and Bottom are the two ends of the card's gradient as 0xRRGGBB values. A null Icon means
    /// the card has no emblem.
    /// </summary>
    private readonly record struct CardLook(string Brand, uint Top, uint Bottom, uint BrandColor, string? Icon);

    /// <summary>
    /// Keys are matched exactly, including case, and one of them starts with a capital. A new card
    /// needs only an entry here, unless it also needs extra shapes as "master" does.
    /// </summary>
    private static readonly Dictionary<string, CardLook> s_Looks = new(StringComparer.Ordinal)
    {
        ["pp_card"] = new("PayPal", 0x009CDE, 0x003087, 0xFFFFFF, Icons.PayPal),
        ["amazoncard"] = new("amazon", 0x37475A, 0x131A22, 0xFF9900, null),
        ["applecard"] = new("iTunes", 0xFC5C7D, 0x6A82FB, 0xFFFFFF, Icons.Star),
        ["Googlecard"] = new("Google Play", 0x34A853, 0x1A73E8, 0xFFFFFF, Icons.Play),
        ["master"] = new("mastercard", 0x2E2E3A, 0x101018, 0xFFFFFF, null),
        ["pscard"] = new("PlayStation", 0x0070D1, 0x00246B, 0xFFFFFF, null),
        ["steamcard"] = new("STEAM", 0x2A475E, 0x171A21, 0x66C0F4, null),
        ["visa"] = new("VISA", 0x2B59C3, 0x1A1F71, 0xF7B600, null),
        ["xboxcard"] = new("XBOX", 0x1DB954, 0x0E6A0E, 0xFFFFFF, null),
    };

    private readonly UIImage m_Card;
    private readonly UIImage m_Shine;
    private readonly UILabel m_Brand;
    private readonly UIImage m_Emblem;
    private readonly UIImage m_RedCircle;
    private readonly UIImage m_YellowCircle;

    public RedeemCardPicture(string name) : base(name)
    {
        // Clipped, so the shine stays on the card and off the button below it.
        m_Card = Add(new UIImage("Card") { Shape = ImageShape.RoundedRect, CornerRadius = 18, ShadowColor = UIStyle.Shadow, ShadowOffset = new Vector2(0, 5), ClipChildren = true, Placement = Placement.Fill });
        // Reaches from 60% above the card to 30% past its right edge, so only part of the circle
        // falls inside the clipped area.
        m_Shine = m_Card.Add(new UIImage("Shine") { Shape = ImageShape.Circle, Color = new Color(1, 1, 1, 0.12f), Placement = Placement.Span(0.35f, -0.6f, 1.3f, 0.7f) });
        m_Card.Add(new UIImage("Chip") { Shape = ImageShape.RoundedRect, CornerRadius = 5, Color = UIStyle.Gold, GradientColor = UIStyle.Orange, Placement = Placement.Span(0.08f, 0.16f, 0.24f, 0.4f) });
        m_Brand = UIBuild.Label(m_Card, "Brand", string.Empty, new TextStyle(40, Color.White, Bold: true), Placement.Span(0.06f, 0.5f, 0.94f, 0.92f));
        m_Brand.ShadowColor = new Color(0, 0, 0, 0.3f);
        // Shares the upper right corner with the two circles below. They do not meet, because the
        // only look that shows the circles has no icon.
        m_Emblem = m_Card.Add(new UIImage("Emblem") { PreserveAspect = true, Placement = Placement.Span(0.68f, 0.08f, 0.94f, 0.46f) });
        m_RedCircle = m_Card.Add(new UIImage("Red") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0xEB001B), Placement = Placement.Span(0.58f, 0.1f, 0.78f, 0.46f) });
        // Spans 0.70 to 0.90 of the width against 0.58 to 0.78 for the red circle, so the two
        // overlap by 0.08. It is slightly transparent.
        m_YellowCircle = m_Card.Add(new UIImage("Yellow") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0xF79E1B, 0.9f), Placement = Placement.Span(0.7f, 0.1f, 0.9f, 0.46f) });
    }

    /// <summary>The picture's name; a name without a look leaves the card as it was.</summary>
    public string Picture { get; private set; } = string.Empty;

    public void SetPicture(string picture)
    {
        // An unknown name returns before anything is changed, so Picture keeps naming the look
        // that is really on screen.
        if (!s_Looks.TryGetValue(picture, out var look))
            return;
        Picture = picture;
        m_Card.Color = Color.FromHex(look.Top);
        m_Card.GradientColor = Color.FromHex(look.Bottom);
        m_Brand.Text = look.Brand;
        m_Brand.Color = Color.FromHex(look.BrandColor);
        m_Emblem.Sprite = look.Icon;
        // Set on each change and not only when an icon exists, so a reused card does not keep the
        // emblem of its previous look.
        m_Emblem.Visible = look.Icon != null;
        // The circles belong to one look only and are switched off again for each other name.
        bool circles = picture == "master";
        m_RedCircle.Visible = m_YellowCircle.Visible = circles;
        m_Shine.Visible = true;
    }
}
