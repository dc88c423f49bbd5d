/*
 * Creates styled elements and places them, so that form code can chain both in one expression.
 * Card, Text, Icon, Button and Caption add an element to a parent and return it; At, Centered and
 * Fill set its anchors, pivot, position and size, and return it with its own type. Only Card
 * places itself, so the results of the others need a placement call.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Gallery;

/// <summary>Small builders for the gallery's layout, in the form group's reference units from the top-left.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromHex(0x2A2F4A);
    public static readonly Color InkSoft = Color.FromHex(0x6B7190);
    public static readonly Color Panel = Color.FromHex(0xFFFFFF);
    public static readonly Color Shadow = Color.FromHex(0x101433, 0.28f);

    /// <summary>
    /// Anchors and pivot all sit at the top-left corner, so x and y are the element's own corner
    /// measured from its parent's. The generic type lets a caller go on using members of, say,
    /// UIButton after placing it.
    /// </summary>
    public static T At<T>(this T element, float x, float y, float width, float height) where T : UIElement
    {
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(x, y);
        element.SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>Centred on a point, so scale and rotation act about the middle.</summary>
    public static T Centered<T>(this T element, float x, float y, float width, float height) where T : UIElement
    {
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.Pivot = new Vector2(0.5f, 0.5f);
        // Here x and y are the middle: Centered(206, 51, 40, 40) covers 186 to 226 across and 31
        // to 71 down.
        element.AnchoredPosition = new Vector2(x, y);
        element.SizeDelta = new Vector2(width, height);
        return element;
    }

    public static T Fill<T>(this T element, float margin = 0) where T : UIElement
    {
        element.Stretch();
        // With stretched anchors the size is relative to the parent, so a margin of 8 becomes -16,
        // or 8 on each side. It has to follow Stretch to have that meaning.
        element.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return element;
    }

    public static UIImage Card(UIElement parent, string name, float x, float y, float width, float height) =>
        parent.Add(new UIImage(name)
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = 28,
            Color = Panel,
            GradientColor = Color.FromHex(0xF1F4FB),
            ShadowColor = Shadow,
            ShadowOffset = new Vector2(0, 8),
            RaycastTarget = true,
        }).At(x, y, width, height);

    /// <summary>
    /// BestFit may shrink long text to 60% of the asked size, so 26 can go down to 15.6.
    /// </summary>
    public static UILabel Text(UIElement parent, string name, string text, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center) =>
        parent.Add(new UILabel(name, text) { FontSize = size, Color = color, Bold = bold, Alignment = alignment, BestFit = true, MinFontSize = size * 0.6f });

    public static UIImage Icon(UIElement parent, string name, string sprite) =>
        parent.Add(new UIImage(name) { Sprite = sprite, PreserveAspect = true });

    /// <summary>
    /// The two colours are the ends of a gradient. The button has no caption; callers add icons and
    /// text as children, positioned in its local units.
    /// </summary>
    public static UIButton Button(UIElement parent, string name, uint top, uint bottom, float radius = 24) =>
        parent.Add(new UIButton(name)
        {
            Color = Color.FromHex(top),
            GradientColor = Color.FromHex(bottom),
            CornerRadius = radius,
            ShadowColor = Shadow,
            ShadowOffset = new Vector2(0, 6),
        });

    /// <summary>White bold text with a dark rim, the look of button captions and titles.</summary>
    public static UILabel Caption(UIElement parent, string name, string text, float size, uint outline) =>
        parent.Add(new UILabel(name, text)
        {
            FontSize = size,
            Bold = true,
            Color = Color.White,
            OutlineColor = Color.FromHex(outline),
            OutlineWidth = 2.5f,
            ShadowColor = Color.FromHex(outline, 0.6f),
            ShadowOffset = new Vector2(0, 3),
            BestFit = true,
            MinFontSize = size * 0.6f,
        });
}
