/*
 * Turns the drawing calls of a picture into ShapePainter fills and strokes and TextPainter
 * letters. Begin must run first for each icon: it stores the origin, scale, tint and alpha that
 * later calls read through P and Color, and they stay in force until the next Begin. IconPainter
 * does this, sets the segment count for curves, then passes the canvas to the picture's action.
 * Positions go through P, while lengths are multiplied by the scale alone.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The window's side of a picture: coordinates in a 100 × 100 box mapped onto the icon's rectangle, colours as RGB
/// hex multiplied by the image's tint and alpha. One canvas serves every icon in turn, so painting allocates nothing.
/// </summary>
public sealed class IconCanvas(TextPainter text) : IPictureCanvas
{
    private Vector2 m_Origin;
    private float m_Scale;
    private Color m_Tint;
    private float m_Alpha;
    private float m_PixelsPerUnit;

    public void Begin(Rect rect, Color tint, float alpha, float pixelsPerUnit)
    {
        m_Origin = new Vector2(rect.X, rect.Y);
        // Width alone sets the scale, so pictures keep their proportions: a 50 × 80 rectangle
        // gives 0.5, and the picture covers the upper 50 × 50 of it.
        m_Scale = rect.Width / 100f;
        m_Tint = tint;
        m_Alpha = alpha;
        m_PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// The shape's own alpha multiplies the icon's, so 0.5 within an icon at 0.5 passes on 0.25.
    /// </summary>
    private RColor Color(uint rgb, float alpha = 1f) => Colors.Multiply(Colors.Hex(rgb), m_Tint, m_Alpha * alpha);

    private Vector2 P(float x, float y) => m_Origin + new Vector2(x, y) * m_Scale;

    public void Circle(float x, float y, float r, uint rgb, float alpha = 1f) => Ellipse(x, y, r, r, rgb, alpha);

    public void Ellipse(float x, float y, float rx, float ry, uint rgb, float alpha = 1f)
    {
        Vector2 c = P(x, y);
        ShapePainter.FillEllipse(c.X, c.Y, rx * m_Scale, ry * m_Scale, 0, 360, new Paint(Color(rgb, alpha)));
    }

    public void Pie(float x, float y, float r, float start, float end, uint rgb)
    {
        Vector2 c = P(x, y);
        ShapePainter.FillEllipse(c.X, c.Y, r * m_Scale, r * m_Scale, start, end, new Paint(Color(rgb)));
    }

    public void GradientCircle(float x, float y, float r, uint top, uint bottom)
    {
        Vector2 c = P(x, y);
        // The gradient runs over the circle's full height: with scale 0.5, origin 0, y 50 and r 40
        // it starts at 25 - 20 = 5 and is 40 long.
        ShapePainter.FillCircle(c.X, c.Y, r * m_Scale, new Paint(Color(top), Color(bottom), c.Y - r * m_Scale, 2 * r * m_Scale));
    }

    public void Ring(float x, float y, float r, float thickness, uint rgb, float start = 0, float end = 360, float alpha = 1f)
    {
        Vector2 c = P(x, y);
        ShapePainter.FillRing(c.X, c.Y, r * m_Scale, r * m_Scale, thickness * m_Scale, start, end, new Paint(Color(rgb, alpha)));
    }

    public void Box(float x, float y, float w, float h, float radius, uint rgb, float alpha = 1f)
    {
        Vector2 p = P(x, y);
        ShapePainter.FillRoundedRect(p.X, p.Y, w * m_Scale, h * m_Scale, radius * m_Scale, new Paint(Color(rgb, alpha)));
    }

    public void GradientBox(float x, float y, float w, float h, float radius, uint top, uint bottom)
    {
        Vector2 p = P(x, y);
        ShapePainter.FillRoundedRect(p.X, p.Y, w * m_Scale, h * m_Scale, radius * m_Scale, new Paint(Color(top), Color(bottom), p.Y, h * m_Scale));
    }

    public void Outline(float x, float y, float w, float h, float radius, float width, uint rgb)
    {
        Vector2 p = P(x, y);
        ShapePainter.StrokeRoundedRect(p.X, p.Y, w * m_Scale, h * m_Scale, radius * m_Scale, width * m_Scale, Color(rgb));
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, uint rgb, float alpha = 1f) =>
        ShapePainter.Line(P(x1, y1), P(x2, y2), thickness * m_Scale, Color(rgb, alpha));

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, uint rgb)
    {
        Vector2 a = P(x1, y1), b = P(x2, y2), c = P(x3, y3);
        ShapePainter.FillTriangle(a, b, c, Color(rgb));
    }

    /// <summary>A convex four-sided shape, corners in order.</summary>
    public void Quad(uint rgb, float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4)
    {
        Span<Vector2> points = [P(x1, y1), P(x2, y2), P(x3, y3), P(x4, y4)];
        // The corners' average lies inside a convex shape, so the fan's triangles cover it
        // exactly; a concave one could be overpainted.
        ShapePainter.FillFan((points[0] + points[1] + points[2] + points[3]) / 4, points, new Paint(Color(rgb)));
    }

    public void Star(float x, float y, float outer, float inner, uint rgb)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        Vector2 c = P(x, y);
        // Ten points 36 degrees apart alternate between the radii, giving five tips at 0, 72, 144,
        // 216 and 288 degrees with notches between. Each edge is in sight of the centre, so the
        // fan works although the star is not convex.
        for (int i = 0; i < 10; i++)
            points[i] = ShapePainter.OnEllipse(c.X, c.Y, (i % 2 == 0 ? outer : inner) * m_Scale, (i % 2 == 0 ? outer : inner) * m_Scale, i * 36f);
        ShapePainter.FillFan(c, points, new Paint(Color(rgb)));
    }

    public void Letter(char letter, float x, float y, float size, uint rgb)
    {
        // One char is one UTF-16 unit, so a character that needs a surrogate pair cannot be
        // passed.
        ReadOnlySpan<int> codepoint = [letter];
        text.DrawCentered(codepoint, P(x, y), size * m_Scale, true, Color(rgb), m_PixelsPerUnit);
    }
}
