/*
 * Paints an image back to front: shadow, then body, then outline. Draw sends images with a sprite
 * to IconPainter and returns, so fill, gradient and outline apply to plain shapes alone. For those
 * it sets the shared ShapePainter.Segments first, because the shadow, shape and outline helpers
 * rely on it. DrawShape serves both the body and the stacked shadow layers, with extraRadius
 * telling it how far a layer was grown.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws a <see cref="UIImage"/> in its local space: shadow, shape or icon with fill and gradient, then outline.</summary>
public sealed class ImagePainter(IconPainter icons)
{
    private const int ShadowLayers = 3;
    /// <summary>
    /// Each shadow layer stands this much further out than the one inside it; GraphicReach counts
    /// on the resulting 7.5 units when it works out a shape's bounds.
    /// </summary>
    private const float ShadowStep = 2.5f;

    /// <summary>How far past its moved shape a shadow reaches, in the image's local units.</summary>
    public const float ShadowSpread = ShadowStep * ShadowLayers;

    public void Draw(UIImage image, float alpha, float pixelsPerUnit)
    {
        Rect rect = image.DrawRect(image.LocalRect.Size);
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        Color color = image.DrawColor;
        if (image.Sprite != null)
        {
            // A black tint blots out the icon's colours and leaves its silhouette; the shadow's
            // own red, green and blue are not used.
            if (image.ShadowColor is Color iconShadow)
                icons.Draw(image.Sprite, rect with { X = rect.X + image.ShadowOffset.X, Y = rect.Y + image.ShadowOffset.Y }, iconShadow with { R = 0, G = 0, B = 0 }, alpha * iconShadow.A, pixelsPerUnit);
            icons.Draw(image.Sprite, rect, color, alpha, pixelsPerUnit);
            return;
        }
        // Curves are divided according to the radius in pixels: 100 × 40 at 2 pixels per unit
        // gives 20 * 2 = 40.
        ShapePainter.Segments = ShapePainter.SegmentsFor(MathF.Min(rect.Width, rect.Height) * 0.5f * pixelsPerUnit);
        if (image.ShadowColor is Color shadow)
            DrawShadow(image, rect, shadow, alpha);
        RColor top = Colors.ToRaylib(color, alpha);
        RColor bottom = image.GradientColor is Color gradient ? Colors.ToRaylib(image.StateColor(gradient), alpha) : top;
        // The gradient spans the whole rectangle even when the fill is cut, so a half-filled bar
        // keeps its colours in place rather than squeezing them.
        var paint = new Paint(top, bottom, rect.Y, rect.Height);
        if (image.FillAmount > 0f)
            DrawShape(image, rect, paint, image.FillAmount);
        if (image.OutlineColor is Color outline && image.OutlineWidth > 0)
            DrawOutline(image, rect, Colors.ToRaylib(image.StateColor(outline), alpha), image.OutlineWidth);
    }

    private static void DrawShadow(UIImage image, Rect rect, Color shadow, float alpha)
    {
        var at = new Rect(rect.X + image.ShadowOffset.X, rect.Y + image.ShadowOffset.Y, rect.Width, rect.Height);
        if (image.Shape is ImageShape.Rect or ImageShape.RoundedRect or ImageShape.Circle)
        {
            // One soft layer: as dark inside as the stacked layers were where all of them overlap, fading out to their edge.
            float spread = ShadowSpread;
            float radius = image.Shape switch
            {
                ImageShape.Rect => 0,
                ImageShape.Circle => MathF.Min(rect.Width, rect.Height) / 2,
                _ => image.CornerRadius,
            };
            float layer = shadow.A * alpha / ShadowLayers;
            // Three layers of alpha a let (1 - a)³ through: a shadow of 0.6 at full alpha gives
            // layers of 0.2 and a core of 1 - 0.512 = 0.488.
            float core = 1 - MathF.Pow(1 - Math.Clamp(layer, 0f, 1f), ShadowLayers);
            ShapePainter.FillRoundedRectSoft(at.X - ShadowStep, at.Y - ShadowStep, at.Width + 2 * ShadowStep, at.Height + 2 * ShadowStep,
                radius + ShadowStep, spread - ShadowStep, Colors.ToRaylib(shadow with { A = core }), HidesShadowMiddle(image, radius, alpha));
            return;
        }
        // The remaining shapes stack layers grown by 7.5, 5 and 2.5 units, each with a third of
        // the alpha, so the shadow darkens where they overlap.
        for (int i = ShadowLayers; i >= 1; i--)
        {
            float spread = i * ShadowStep;
            var layer = new Rect(at.X - spread, at.Y - spread, at.Width + 2 * spread, at.Height + 2 * spread);
            var paint = new Paint(Colors.ToRaylib(shadow, alpha / ShadowLayers));
            DrawShape(image, layer, paint, 1f, extraRadius: spread);
        }
    }

    // An opaque shape drawn over its shadow hides the shadow's middle (its rectangle inset by the corner radius and
    // moved by the offset) when the offset stays within that radius: no need to shade those pixels twice.
    private static bool HidesShadowMiddle(UIImage image, float radius, float alpha) =>
        OpaqueCover.IsOpaque(image, alpha) && image.ShadowOffset.X == 0 && image.ShadowOffset.Y >= 0 && image.ShadowOffset.Y <= radius;

    private static void DrawShape(UIImage image, Rect rect, in Paint paint, float fill, float extraRadius = 0)
    {
        // Rectangles are cut by linear fills and round shapes by radial ones; any other pairing
        // draws the whole shape.
        bool radial = image.FillMethod == FillMethod.Radial;
        switch (image.Shape)
        {
            case ImageShape.Rect:
            case ImageShape.RoundedRect:
            {
                Rect cut = radial ? rect : Cut(rect, fill, image.FillMethod);
                float radius = image.Shape == ImageShape.Rect ? extraRadius : image.CornerRadius + extraRadius;
                ShapePainter.FillRoundedRect(cut.X, cut.Y, cut.Width, cut.Height, radius, paint);
                break;
            }
            case ImageShape.Circle:
            {
                Vector2 c = rect.Center;
                ShapePainter.FillEllipse(c.X, c.Y, rect.Width / 2, rect.Height / 2, 0, radial ? 360f * fill : 360f, paint);
                break;
            }
            case ImageShape.Pie:
            {
                Vector2 c = rect.Center;
                float sweep = (image.EndAngle - image.StartAngle) * (radial ? fill : 1f);
                ShapePainter.FillEllipse(c.X, c.Y, rect.Width / 2, rect.Height / 2, image.StartAngle, image.StartAngle + sweep, paint);
                break;
            }
            case ImageShape.Ring:
            {
                Vector2 c = rect.Center;
                float sweep = (image.EndAngle - image.StartAngle) * (radial ? fill : 1f);
                // Thickness grows by twice the spread, a share for each edge of the band: 10 with
                // a spread of 5 becomes 20.
                ShapePainter.FillRing(c.X, c.Y, rect.Width / 2, rect.Height / 2, image.RingThickness + extraRadius * 2, image.StartAngle, image.StartAngle + sweep, paint);
                break;
            }
        }
    }

    private static void DrawOutline(UIImage image, Rect rect, RColor color, float width)
    {
        // A ring has no case and gets no outline; a pie gets its arc stroked but not its straight
        // sides.
        switch (image.Shape)
        {
            case ImageShape.Rect:
            case ImageShape.RoundedRect:
                ShapePainter.StrokeRoundedRect(rect.X, rect.Y, rect.Width, rect.Height, image.Shape == ImageShape.Rect ? 0 : image.CornerRadius, width, color);
                break;
            case ImageShape.Circle:
            case ImageShape.Pie:
            {
                Vector2 c = rect.Center;
                float start = image.Shape == ImageShape.Pie ? image.StartAngle : 0f;
                float end = image.Shape == ImageShape.Pie ? image.EndAngle : 360f;
                ShapePainter.FillRing(c.X, c.Y, rect.Width / 2, rect.Height / 2, width, start, end, new Paint(color));
                break;
            }
        }
    }

    private static Rect Cut(Rect rect, float fill, FillMethod method)
    {
        if (fill >= 1f)
            return rect;
        // Y grows downwards, so a vertical fill rises from the bottom: y 10, height 40 and fill
        // 0.25 give y 50 - 10 = 40 and height 10. Other fills keep the left edge.
        return method == FillMethod.Vertical
            ? new Rect(rect.X, rect.YMax - rect.Height * fill, rect.Width, rect.Height * fill)
            : rect with { Width = rect.Width * fill };
    }
}
