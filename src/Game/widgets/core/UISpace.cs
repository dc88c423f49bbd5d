using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>Placing elements by form-group points (Y down), whatever their anchors, and the curves the flights follow.</summary>
public static class UISpace
{
    /// <summary>Moves an element so that its centre lies on a point of its form group.</summary>
    public static void MoveCenterTo(UIElement element, Vector2 point)
    {
        Vector2 delta = point - element.WorldCenter;
        if (delta == Vector2.Zero)
            return;
        element.AnchoredPosition += delta / ParentScale(element);
    }

    /// <summary>The point at <paramref name="t"/> on the quadratic Bézier curve from a through b to c.</summary>
    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        float u = 1f - t;
        return u * u * a + 2f * u * t * b + t * t * c;
    }

    private static Vector2 ParentScale(UIElement element)
    {
        var parent = element.Parent;
        if (parent == null)
            return Vector2.One;
        Rect world = parent.WorldRect;
        Rect local = parent.LocalRect;
        return new Vector2(local.Width == 0 ? 1 : world.Width / local.Width, local.Height == 0 ? 1 : world.Height / local.Height);
    }
}
