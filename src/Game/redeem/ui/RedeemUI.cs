using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>The cash-out screens' shared pieces: the popup frame with its ribbon header, inner boxes and balance pills.</summary>
public static class RedeemUI
{
    public const float HeaderHeight = 88f;

    public static readonly Color Box = Color.FromHex(0xF3E6CF);
    public static readonly Color BoxEdge = Color.FromHex(0xE2CDA8);
    public static readonly Color Cash = Color.FromHex(0x1FA65A);

    /// <summary>A dimmed screen with a centred panel, a ribbon title across its top edge and a close button.</summary>
    public static UIImage Popup(UIElement root, string title, float width, float height, Action onClose, float y = 0f)
    {
        UIBuild.Dim(root);
        var panel = UIBuild.Panel(root, "Panel", Placement.Center.At(0, y).Sized(width, height), radius: 36);
        panel.OutlineColor = UIStyle.PanelEdge;
        panel.OutlineWidth = 5;
        var ribbon = panel.Add(new UIImage("Header")
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = HeaderHeight / 2,
            Color = UIStyle.Header,
            GradientColor = UIStyle.HeaderDark,
            OutlineColor = Color.White,
            OutlineWidth = 4,
            ShadowColor = UIStyle.Shadow,
            Placement = Placement.Top.At(0, 4).Sized(width - 140, HeaderHeight),
        });
        var caption = UIBuild.Label(ribbon, "Title", title, new TextStyle(40, UIStyle.TextLight, Bold: true));
        caption.OutlineColor = UIStyle.HeaderDark.Shade(-0.3f);
        caption.OutlineWidth = 3;
        caption.SizeDelta = new Vector2(-40, 0);
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-14, 14).Square(70), onClose);
        return panel;
    }

    /// <summary>A sunken box inside a panel, for rows and fields.</summary>
    public static UIImage Inset(UIElement parent, string name, Placement placement, Color? color = null, float radius = 22f) =>
        parent.Add(new UIImage(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = radius,
            Color = color ?? Box,
            OutlineColor = BoxEdge,
            OutlineWidth = 2,
            Placement = placement,
        });

    /// <summary>An icon and an amount in a dark pill; the label is named <paramref name="name"/> + "Text".</summary>
    public static UILabel BalancePill(UIElement parent, string name, string icon, Placement placement)
    {
        var pill = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.Pill, Placement = placement });
        UIBuild.Icon(pill, name + "Icon", icon, Placement.Left.At(30, 0).Square(56));
        return UIBuild.Label(pill, name + "Text", string.Empty, new TextStyle(30, UIStyle.TextLight, Bold: true), Placement.Fill.At(26, 0).Sized(-76, 0));
    }

    /// <summary>A label that keeps its left edge, for rows.</summary>
    /// <remarks>Its pivot is its left edge, so the placement's x is where the text starts.</remarks>
    public static UILabel LeftLabel(UIElement parent, string name, string text, TextStyle style, Placement placement)
    {
        var label = UIBuild.Label(parent, name, text, style with { Alignment = TextAlignment.Left }, placement);
        label.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    /// <summary>A thin progress bar without a handle.</summary>
    public static UISlider ProgressBar(UIElement parent, string name, Placement placement, Color fill)
    {
        var bar = parent.Add(new UISlider(name) { Draggable = false, ShowHandle = false, FillColor = fill, Placement = placement });
        bar.BackgroundColor = Color.FromHex(0x3B2F52, 0.18f);
        bar.Background.CornerRadius = placement.Size.Y / 2;
        bar.Fill.CornerRadius = placement.Size.Y / 2;
        return bar;
    }
}
