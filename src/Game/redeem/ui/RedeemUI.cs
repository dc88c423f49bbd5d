using System.Numerics;
using Orvanta.Engine;

namespace com.tavrin;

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
        var panel = UIBuild.Panel(root, "Panel", 0.5f, 0.5f, 0, y, width, height, radius: 36);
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
        });
        ribbon.Place(0.5f, 0f, 0, 4, width - 140, HeaderHeight);
        var caption = UIBuild.Label(ribbon, "Title", title, 40, UIStyle.TextLight, bold: true);
        caption.OutlineColor = UIStyle.HeaderDark.Shade(-0.3f);
        caption.OutlineWidth = 3;
        caption.SizeDelta = new Vector2(-40, 0);
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, 1f, 0f, -14, 14, 70, onClose);
        return panel;
    }

    /// <summary>A sunken box inside a panel, for rows and fields.</summary>
    public static UIImage Inset(UIElement parent, string name, float anchorX, float anchorY, float x, float y, float width, float height, Color? color = null, float radius = 22f)
    {
        var box = parent.Add(new UIImage(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = radius,
            Color = color ?? Box,
            OutlineColor = BoxEdge,
            OutlineWidth = 2,
        });
        box.Place(anchorX, anchorY, x, y, width, height);
        return box;
    }

    /// <summary>An icon and an amount in a dark pill; the label is named <paramref name="name"/> + "Text".</summary>
    public static UILabel BalancePill(UIElement parent, string name, string icon, float anchorX, float anchorY, float x, float y, float width)
    {
        var pill = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.Pill });
        pill.Place(anchorX, anchorY, x, y, width, 60);
        UIBuild.Icon(pill, name + "Icon", icon, 0f, 0.5f, 30, 0, 56);
        var text = UIBuild.Label(pill, name + "Text", string.Empty, 30, UIStyle.TextLight, bold: true);
        text.SizeDelta = new Vector2(-76, 0);
        text.AnchoredPosition = new Vector2(26, 0);
        return text;
    }

    /// <summary>A label that keeps its left edge, for rows.</summary>
    public static UILabel LeftLabel(UIElement parent, string name, string text, float fontSize, Color color, float x, float y, float width, float height, bool bold = false)
    {
        var label = UIBuild.Label(parent, name, text, fontSize, color, bold, TextAlignment.Left);
        label.AnchorMin = label.AnchorMax = new Vector2(0f, 0.5f);
        label.Pivot = new Vector2(0f, 0.5f);
        label.AnchoredPosition = new Vector2(x, y);
        label.SizeDelta = new Vector2(width, height);
        return label;
    }

    /// <summary>A thin progress bar without a handle.</summary>
    public static UISlider ProgressBar(UIElement parent, string name, float anchorX, float anchorY, float x, float y, float width, float height, Color fill)
    {
        var bar = parent.Add(new UISlider(name) { Draggable = false, ShowHandle = false, FillColor = fill });
        bar.BackgroundColor = Color.FromHex(0x3B2F52, 0.18f);
        bar.Background.CornerRadius = height / 2;
        bar.Fill.CornerRadius = height / 2;
        bar.Place(anchorX, anchorY, x, y, width, height);
        return bar;
    }
}
