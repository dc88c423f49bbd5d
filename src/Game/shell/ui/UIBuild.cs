using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace com.tavrin;

/// <summary>Builds the common pieces of a screen's layout so every screen looks alike.</summary>
public static class UIBuild
{
    /// <summary>A full-screen dark veil that also swallows taps behind a popup.</summary>
    public static UIImage Dim(UIElement parent, string name = "Dim") =>
        parent.Add(new UIImage(name) { Color = UIStyle.Dim, RaycastTarget = true, Placement = Placement.Fill });

    public static UIImage Panel(UIElement parent, string name, Placement placement, Color? color = null, float radius = 28f) =>
        parent.Add(new UIImage(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = radius,
            Color = color ?? UIStyle.Panel,
            ShadowColor = UIStyle.Shadow,
            RaycastTarget = true,
            Placement = placement,
        });

    /// <summary>A label that fits its text into its place; without a place it fills its parent.</summary>
    public static UILabel Label(UIElement parent, string name, string text, TextStyle style, Placement? placement = null) =>
        parent.Add(new UILabel(name, text)
        {
            FontSize = style.Size,
            Color = style.Color,
            Bold = style.Bold,
            Alignment = style.Alignment,
            VerticalAlignment = VerticalAlignment.Middle,
            BestFit = true,
            Placement = placement ?? Placement.Fill,
        });

    /// <summary>A rounded button with a caption and an optional icon before it.</summary>
    public static UIButton Button(UIElement parent, string name, string caption, ButtonStyle style, Placement placement, Action onClick)
    {
        float height = placement.Size.Y;
        var button = parent.Add(new UIButton(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = height / 2,
            Color = style.Color,
            GradientColor = style.Color.Shade(-0.15f),
            ShadowColor = UIStyle.Shadow,
            Placement = placement,
        });
        button.Clicked += onClick;
        float textLeft = 0f;
        if (style.Icon != null)
        {
            float size = height * 0.62f;
            button.Add(new UIImage(name + "Icon") { Sprite = style.Icon, PreserveAspect = true, Placement = Placement.Left.At(height * 0.2f + size / 2, 0).Square(size) });
            textLeft = height * 0.2f + size;
        }
        var label = Label(button, name + "Text", caption, new TextStyle(style.FontSize, UIStyle.TextLight, Bold: true), Placement.Fill.At(textLeft / 2, 0).Sized(-textLeft - 16, 0));
        label.OutlineColor = style.Color.Shade(-0.45f);
        return button;
    }

    /// <summary>A round button showing only an icon, as wide as its place; without a click action the caller attaches its own.</summary>
    public static UIButton IconButton(UIElement parent, string name, string icon, Color color, Placement placement, Action? onClick)
    {
        float size = placement.Size.X;
        var button = parent.Add(new UIButton(name)
        {
            Shape = ImageShape.Circle,
            Color = color,
            GradientColor = color.Shade(-0.15f),
            ShadowColor = UIStyle.Shadow,
            PreserveAspect = true,
            Placement = placement,
        });
        if (onClick != null)
            button.Clicked += onClick;
        button.Add(new UIImage(name + "Icon") { Sprite = icon, PreserveAspect = true, Placement = Placement.Center.Square(size * 0.6f) });
        return button;
    }

    public static UIImage Icon(UIElement parent, string name, string sprite, Placement placement) =>
        parent.Add(new UIImage(name) { Sprite = sprite, PreserveAspect = true, Placement = placement });
}
