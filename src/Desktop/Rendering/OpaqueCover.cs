using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The largest window rectangle an opaque form panel hides completely. The scene under it cannot show, so it is
/// marked in the depth buffer first and the renderer shades none of the scene's pixels there: a screen over the
/// busy island otherwise pays for the island's ten layers of pixels and the screen's on top.
/// </summary>
public static class OpaqueCover
{
    // Covers smaller than this share of the window save too little to be worth the extra pass.
    private const float WorthwhileShare = 0.2f;

    /// <summary>
    /// The cover in window pixels and the index of the item that makes it, or null when no panel hides enough of a
    /// <paramref name="width"/> × <paramref name="height"/> window.
    /// </summary>
    public static (Rect Area, int Item)? Find(ReadOnlySpan<UIDrawItem> items, int width, int height)
    {
        (Rect, int)? best = null;
        float bestArea = width * height * WorthwhileShare;
        for (int index = 0; index < items.Length; index++)
        {
            ref readonly UIDrawItem item = ref items[index];
            if (item.Graphic is not UIImage image || !IsOpaque(image, item.Alpha))
                continue;
            var m = item.Transform;
            if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0)
                continue;
            Rect local = image.DrawRect(image.LocalRect.Size);
            // A rounded panel hides its whole rectangle but the corners: inset by the radius, it hides all of it.
            float inset = image.Shape == ImageShape.RoundedRect ? MathF.Min(image.CornerRadius, MathF.Min(local.Width, local.Height) / 2) : 0;
            var rect = new Rect(m.M31 + (local.X + inset) * m.M11, m.M32 + (local.Y + inset) * m.M22,
                (local.Width - 2 * inset) * m.M11, (local.Height - 2 * inset) * m.M22);
            if (item.Clipped)
                rect = rect.Intersection(item.Clip);
            rect = rect.Intersection(new Rect(0, 0, width, height));
            // Whole pixels inside the panel only, so no edge pixel of the scene is lost.
            rect = Inner(rect);
            float area = rect.Width * rect.Height;
            if (area > bestArea)
            {
                best = (rect, index);
                bestArea = area;
            }
        }
        return best;
    }

    /// <summary>
    /// Where a plain flat rectangle drawn under the cover (a screen's dimming veil) must still be drawn: the window
    /// rectangle of <paramref name="item"/> when it is one and holds the cover, else null.
    /// </summary>
    public static Rect? FlatUnder(in UIDrawItem item, Rect cover)
    {
        if (item.Graphic is not UIImage { Shape: ImageShape.Rect, Sprite: null, ShadowColor: null, OutlineColor: null, GradientColor: null } image
            || image.FillAmount < 1f)
            return null;
        var m = item.Transform;
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0)
            return null;
        Rect local = image.DrawRect(image.LocalRect.Size);
        var rect = new Rect(m.M31 + local.X * m.M11, m.M32 + local.Y * m.M22, local.Width * m.M11, local.Height * m.M22);
        if (item.Clipped)
            rect = rect.Intersection(item.Clip);
        return rect.Contains(cover) ? rect : null;
    }

    /// <summary>Whether the image, drawn at <paramref name="alpha"/>, is a whole filled rectangle (rounded or not) that nothing shows through.</summary>
    public static bool IsOpaque(UIImage image, float alpha) =>
        image.Sprite == null && image.Shape is ImageShape.Rect or ImageShape.RoundedRect && image.FillAmount >= 1f
        && alpha >= 1f && image.DrawColor.A >= 1f && (image.GradientColor is not Color gradient || image.StateColor(gradient).A >= 1f);

    private static Rect Inner(Rect rect)
    {
        float x = MathF.Ceiling(rect.X), y = MathF.Ceiling(rect.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Floor(rect.XMax) - x), MathF.Max(0, MathF.Floor(rect.YMax) - y));
    }
}
