using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Rendering;

/// <summary>Where a graphic's pixels can reach when drawn, in its local units: its shape or glyphs with shadow, outline and overhang.</summary>
public static class GraphicReach
{
    public static Rect Of(UIGraphic graphic) => graphic switch
    {
        UILabel label => Of(label),
        UIImage { Sprite: not null } icon => OfIcon(icon),
        UIImage shape => OfShape(shape),
        _ => graphic.LocalRect with { X = 0, Y = 0 },
    };

    // Strokes may stand a little past the icon's box.
    private static Rect OfIcon(UIImage image)
    {
        Rect rect = image.DrawRect(image.LocalRect.Size);
        return Spread(rect, image, MathF.Max(rect.Width, rect.Height) * 0.1f);
    }

    // A soft shadow spreads past the moved shape; an outline is stroked across the edge.
    private static Rect OfShape(UIImage image)
    {
        float reach = (image.ShadowColor != null ? ImagePainter.ShadowSpread : 0) + (image.OutlineColor != null ? image.OutlineWidth : 0);
        return Spread(image.DrawRect(image.LocalRect.Size), image, reach);
    }

    // The image's drawn rectangle stretched over its shadow and grown by the reach on every side.
    private static Rect Spread(Rect rect, UIImage image, float reach)
    {
        Vector2 shadow = image.ShadowColor != null ? image.ShadowOffset : Vector2.Zero;
        float left = rect.X + MathF.Min(0, shadow.X) - reach;
        float top = rect.Y + MathF.Min(0, shadow.Y) - reach;
        return new Rect(left, top, rect.Width + MathF.Abs(shadow.X) + 2 * reach, rect.Height + MathF.Abs(shadow.Y) + 2 * reach);
    }

    private static Rect Of(UILabel label)
    {
        var layout = label.Layout;
        var lines = layout.Lines;
        if (lines.Count == 0)
            return default;
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];
            left = MathF.Min(left, line.X);
            right = MathF.Max(right, line.X + line.Width);
            top = MathF.Min(top, line.Y);
            bottom = MathF.Max(bottom, line.Y + layout.LineHeight);
        }
        // Glyph boxes overhang their advance a little; the outline and the shadow reach further.
        float reach = label.OutlineWidth + layout.FontSize * 0.25f;
        Vector2 shadow = label.ShadowColor != null ? label.ShadowOffset : Vector2.Zero;
        left += MathF.Min(0, shadow.X) - reach;
        top += MathF.Min(0, shadow.Y) - reach;
        right += MathF.Max(0, shadow.X) + reach;
        bottom += MathF.Max(0, shadow.Y) + reach;
        return new Rect(left, top, right - left, bottom - top);
    }
}
