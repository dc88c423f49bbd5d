/*
 * Creates styled elements, adds them to the given parent and returns them for further changes.
 * Positions go to Place as an anchor from 0 to 1 in the parent plus an offset and a size, with
 * vertical anchor 0 at the top. Button builds its caption through Label, so a change to Label
 * reaches captions too. Colours not passed in come from UIStyle.
 */
using System.Numerics;
using Orvanta.Engine;

namespace com.tavrin;

/// <summary>Builds the common pieces of a screen's layout so every screen looks alike.</summary>
public static class UIBuild
{
    /// <summary>A full-screen dark veil that also swallows taps behind a popup.</summary>
    public static UIImage Dim(UIElement parent, string name = "Dim")
    {
        var dim = parent.Add(new UIImage(name) { Color = UIStyle.Dim, RaycastTarget = true });
        dim.Stretch();
        return dim;
    }

    /// <summary>
    /// A null colour falls back to UIStyle.Panel. The panel is a raycast target, so a tap on its
    /// empty area ends here and does not reach the veil behind it.
    /// </summary>
    public static UIImage Panel(UIElement parent, string name, float anchorX, float anchorY, float x, float y, float width, float height, Color? color = null, float radius = 28f)
    {
        var panel = parent.Add(new UIImage(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = radius,
            Color = color ?? UIStyle.Panel,
            ShadowColor = UIStyle.Shadow,
            RaycastTarget = true,
        });
        panel.Place(anchorX, anchorY, x, y, width, height);
        return panel;
    }

    /// <summary>
    /// Fills the whole parent; the overload below calls this one and then replaces the stretch with
    /// a fixed place.
    /// </summary>
    public static UILabel Label(UIElement parent, string name, string text, float fontSize, Color color, bool bold = false, TextAlignment alignment = TextAlignment.Center)
    {
        var label = parent.Add(new UILabel(name, text)
        {
            FontSize = fontSize,
            Color = color,
            Bold = bold,
            Alignment = alignment,
            VerticalAlignment = VerticalAlignment.Middle,
            BestFit = true,
        });
        label.Stretch();
        return label;
    }

    /// <summary>A label at a fixed place of its parent.</summary>
    public static UILabel Label(UIElement parent, string name, string text, float fontSize, Color color, float anchorX, float anchorY, float x, float y, float width, float height, bool bold = false)
    {
        var label = Label(parent, name, text, fontSize, color, bold);
        label.Place(anchorX, anchorY, x, y, width, height);
        return label;
    }

    /// <summary>A rounded button with a caption and an optional icon before it.</summary>
    public static UIButton Button(UIElement parent, string name, string caption, Color color, float anchorX, float anchorY, float x, float y, float width, float height, Action onClick, string? icon = null, float fontSize = 30f)
    {
        var button = parent.Add(new UIButton(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = height / 2,
            Color = color,
            GradientColor = color.Shade(-0.15f),
            ShadowColor = UIStyle.Shadow,
        });
        button.Place(anchorX, anchorY, x, y, width, height);
        button.Clicked += onClick;
        // Width taken by the icon on the left; it stays 0 without one, which leaves the caption
        // centred.
        float textLeft = 0f;
        if (icon != null)
        {
            float size = height * 0.62f;
            var image = button.Add(new UIImage(name + "Icon") { Sprite = icon, PreserveAspect = true });
            // The icon is placed by its centre, hence the half size. For a height of 96 the size
            // is 59.52, the left gap 19.2 and the centre 48.96, so the icon ends at 78.72, which
            // becomes textLeft.
            image.Place(0f, 0.5f, height * 0.2f + size / 2, 0, size, size);
            textLeft = height * 0.2f + size;
        }
        var label = Label(button, name + "Text", caption, fontSize, UIStyle.TextLight, bold: true);
        label.OutlineColor = color.Shade(-0.45f);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        // With stretched anchors SizeDelta is added to the button's width, so a negative value
        // narrows the caption. The 16 leaves 8 on either side, and the shift by half of textLeft
        // moves the caption clear of the icon. A button 340 wide with textLeft 78.72 gets a
        // caption of 245.28, from 86.72 to 332.
        label.SizeDelta = new Vector2(-textLeft - 16, 0);
        label.AnchoredPosition = new Vector2(textLeft / 2, 0);
        return button;
    }

    /// <summary>A round button showing only an icon; without a click action the caller attaches its own.</summary>
    public static UIButton IconButton(UIElement parent, string name, string icon, Color color, float anchorX, float anchorY, float x, float y, float size, Action? onClick)
    {
        var button = parent.Add(new UIButton(name)
        {
            Shape = ImageShape.Circle,
            Color = color,
            GradientColor = color.Shade(-0.15f),
            ShadowColor = UIStyle.Shadow,
            PreserveAspect = true,
        });
        button.Place(anchorX, anchorY, x, y, size, size);
        if (onClick != null)
            button.Clicked += onClick;
        var image = button.Add(new UIImage(name + "Icon") { Sprite = icon, PreserveAspect = true });
        // The icon takes 60 percent of the circle, 38.4 for a size of 64, which keeps its corners
        // inside the round edge.
        image.Place(0.5f, 0.5f, 0, 0, size * 0.6f, size * 0.6f);
        return button;
    }

    /// <summary>
    /// The box is square, and PreserveAspect keeps a sprite of another shape from being distorted
    /// in it.
    /// </summary>
    public static UIImage Icon(UIElement parent, string name, string sprite, float anchorX, float anchorY, float x, float y, float size)
    {
        var image = parent.Add(new UIImage(name) { Sprite = sprite, PreserveAspect = true });
        image.Place(anchorX, anchorY, x, y, size, size);
        return image;
    }
}
