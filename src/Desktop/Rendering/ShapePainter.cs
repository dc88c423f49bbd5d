/*
 * Builds every shape as triangles between Rlgl.Begin and End, with each vertex coloured on its own
 * so that the GPU blends gradients across the surface. The rounded shapes walk CornerCenter and
 * CornerDirection clockwise through four corners, and the elliptical ones walk OnEllipse; both
 * remember the previous point to form the next triangle or quad. Segments is shared static state
 * that sets how finely later curves are cut, so it has to be set before the draw call it is meant
 * for. Stroke, ring and fade quads wind clockwise on screen and need back-face culling off, as
 * UIRenderer.Draw has it while it paints.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Filled and stroked shapes as triangles through rlgl, in the current matrix's local units.
/// Angles are degrees clockwise from twelve o'clock (Y down). Curves use <see cref="Segments"/> steps per full turn.
/// </summary>
public static class ShapePainter
{
    /// <summary>Steps per full circle; set from the on-screen size before drawing.</summary>
    public static int Segments { get; set; } = 48;

    /// <summary>
    /// Steps grow with the on-screen radius between two limits: 40 pixels gives 36, anything under
    /// about 18 stays at 16, and from about 107 upwards it stays at 96.
    /// </summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.9f), 16, 96);

    /// <summary>
    /// The paint is sampled only at the top and bottom edges and blended between them, so a colour
    /// change inside the height would not show.
    /// </summary>
    public static void FillRect(float x, float y, float w, float h, in Paint paint)
    {
        RColor top = paint.At(y);
        RColor bottom = paint.At(y + h);
        // Room for the whole shape is reserved before Begin, because a full batch is flushed here
        // rather than in the middle of the triangles. The number counts vertices, so it must grow
        // with any vertex added below.
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(x, y, top);
        Vertex(x, y + h, bottom);
        Vertex(x + w, y + h, bottom);
        Vertex(x, y, top);
        Vertex(x + w, y + h, bottom);
        Vertex(x + w, y, top);
        Rlgl.End();
    }

    /// <summary>
    /// A fan around the middle: each triangle joins the centre to two neighbouring outline points.
    /// Listing the newer point before the older one makes the clockwise walk give counter-clockwise
    /// triangles, which survive culling.
    /// </summary>
    public static void FillRoundedRect(float x, float y, float w, float h, float radius, in Paint paint)
    {
        // Half the shorter side is the largest radius that fits: 100 by 20 with radius 50 becomes
        // 10, a pill.
        float r = MathF.Min(radius, MathF.Min(w, h) / 2);
        // A radius this small, zero or negative is drawn as two triangles instead of a fan.
        if (r <= 0.5f)
        {
            FillRect(x, y, w, h, paint);
            return;
        }
        // Each corner is a quarter turn, so 48 segments give 12 steps here, and at least 2 keep a
        // corner from becoming a single cut.
        int steps = Math.Max(2, Segments / 4);
        Vector2 center = new(x + w / 2, y + h / 2);
        RColor mid = paint.At(center.Y);
        // Each corner has steps + 1 points and each point ends one triangle, the closing one
        // included: 12 steps need 13 * 4 * 3 = 156 vertices, plus 12 to spare.
        Rlgl.CheckRenderBatchLimit((steps + 1) * 4 * 3 + 12);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 previous = Corner(x, y, w, h, r, 0, 0, steps);
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= steps; i++)
            {
                // This point is already held in previous, and there is no earlier one to join it
                // to.
                if (corner == 0 && i == 0)
                    continue;
                // The first point of a corner joins the last of the corner before, and that
                // triangle's outer edge is the straight side between them.
                Vector2 point = Corner(x, y, w, h, r, corner, i, steps);
                Vertex(center.X, center.Y, mid);
                Vertex(point.X, point.Y, paint.At(point.Y));
                Vertex(previous.X, previous.Y, paint.At(previous.Y));
                previous = point;
            }
        }
        // The walk ends at the left end of the top edge, so one more triangle back to the first
        // point closes that edge.
        Vector2 first = Corner(x, y, w, h, r, 0, 0, steps);
        Vertex(center.X, center.Y, mid);
        Vertex(first.X, first.Y, paint.At(first.Y));
        Vertex(previous.X, previous.Y, paint.At(previous.Y));
        Rlgl.End();
    }

    /// <summary>
    /// A rounded rectangle whose edge fades out over <paramref name="feather"/> units: one layer of pixels for a soft
    /// shadow, where stacked copies would shade the same pixels several times.
    /// </summary>
    /// <summary>
    /// A rounded rectangle whose edge fades to clear over <paramref name="feather"/>. <paramref name="hollow"/> leaves
    /// out the rectangle between its corners' centres, for a shadow whose shape, drawn over it, hides that part.
    /// </summary>
    public static void FillRoundedRectSoft(float x, float y, float w, float h, float radius, float feather, RColor color, bool hollow = false)
    {
        // The radius is kept at zero or more because Band uses it as a distance from the corner
        // centres.
        float r = MathF.Max(0, MathF.Min(radius, MathF.Min(w, h) / 2));
        // A band from 0 to r fills just the corner sectors and the side strips, leaving the inner
        // rectangle empty.
        if (hollow)
            Band(x, y, w, h, r, 0, r, color, color);
        else
            FillRoundedRect(x, y, w, h, r, new Paint(color));
        // The outer colour keeps the same red, green and blue with zero alpha, so the blend
        // changes only opacity and not hue. The shape grows by feather beyond the given rectangle
        // on every side.
        Band(x, y, w, h, r, r, r + feather, color, new RColor(color.R, color.G, color.B, (byte)0));
    }

    // The ring between two distances from the corners' centres of a rounded rectangle, coloured from inside to outside.
    private static void Band(float x, float y, float w, float h, float r, float from, float to, RColor inner, RColor outer)
    {
        int steps = Math.Max(2, Segments / 4);
        Rlgl.CheckRenderBatchLimit((steps + 1) * 4 * 6 + 6);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 firstInner = default, firstOuter = default, previousInner = default, previousOuter = default;
        for (int corner = 0; corner < 4; corner++)
        {
            // The centres stay the same for both edges and only the distance along the direction
            // differs, so to may exceed r and the band then lies outside the rectangle.
            Vector2 center = CornerCenter(x, y, w, h, r, corner);
            for (int i = 0; i <= steps; i++)
            {
                Vector2 direction = CornerDirection(corner, i, steps);
                Vector2 near = center + direction * from;
                Vector2 far = center + direction * to;
                if (corner == 0 && i == 0)
                {
                    firstInner = near;
                    firstOuter = far;
                }
                else
                {
                    // Between two corners the direction is equal but the centre moves, so this
                    // same quad also forms the straight side.
                    Fade(previousInner, near, far, previousOuter, inner, outer);
                }
                previousInner = near;
                previousOuter = far;
            }
        }
        // Joins the end of the top-left corner to the saved first pair, which closes the top side.
        Fade(previousInner, firstInner, firstOuter, previousOuter, inner, outer);
        Rlgl.End();
    }

    /// <summary>
    /// The stroke lies inside the given rectangle: a path is inset by half the width, then widened
    /// by half on both sides. With radius 10 and width 4 the path has radius 8, the outer edge 10
    /// and the inner edge 6.
    /// </summary>
    public static void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, RColor color)
    {
        float r = MathF.Min(radius, MathF.Min(w, h) / 2);
        int steps = Math.Max(1, r <= 0.5f ? 1 : Segments / 4);
        float inset = width / 2;
        float ox = x + inset, oy = y + inset, ow = w - width, oh = h - width;
        // When the radius is smaller than half the width the path radius stops at 0, and the inner
        // edge then collapses onto the corner centre.
        float or = MathF.Max(0, r - inset);
        Rlgl.CheckRenderBatchLimit((steps + 1) * 4 * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 previousOuter = default, previousInner = default;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= steps; i++)
            {
                Vector2 direction = CornerDirection(corner, i, steps);
                Vector2 center = CornerCenter(ox, oy, ow, oh, or, corner);
                Vector2 outer = center + direction * (or + inset);
                Vector2 inner = center + direction * MathF.Max(0, or - inset);
                // The first pass only records its points; every later one closes a quad with the
                // pair before it.
                if (corner > 0 || i > 0)
                    Quad(previousOuter, outer, inner, previousInner, color);
                previousOuter = outer;
                previousInner = inner;
            }
        }
        Vector2 firstCenter = CornerCenter(ox, oy, ow, oh, or, 0);
        Vector2 firstDirection = CornerDirection(0, 0, steps);
        // Recomputes the first pair to close the top side, so these radii must match those in the
        // loop.
        Quad(previousOuter, firstCenter + firstDirection * (or + inset), firstCenter + firstDirection * MathF.Max(0, or - inset), previousInner, color);
        Rlgl.End();
    }

    /// <summary>A sector of an ellipse (the whole ellipse from 0 to 360).</summary>
    public static void FillEllipse(float cx, float cy, float rx, float ry, float startAngle, float endAngle, in Paint paint)
    {
        float sweep = endAngle - startAngle;
        // An empty or reversed sweep, or a flat ellipse, draws nothing, so the start angle must be
        // the smaller one.
        if (sweep <= 0 || rx <= 0 || ry <= 0)
            return;
        // Steps are shared out by sweep: 90 degrees of 48 segments gives 12, and a 10 degree
        // sliver is raised from 2 to 3.
        int steps = Math.Max(3, (int)MathF.Ceiling(Segments * sweep / 360f));
        RColor mid = paint.At(cy);
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 previous = OnEllipse(cx, cy, rx, ry, startAngle);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 point = OnEllipse(cx, cy, rx, ry, startAngle + sweep * i / steps);
            Vertex(cx, cy, mid);
            Vertex(point.X, point.Y, paint.At(point.Y));
            Vertex(previous.X, previous.Y, paint.At(previous.Y));
            previous = point;
        }
        Rlgl.End();
    }

    public static void FillCircle(float cx, float cy, float r, in Paint paint) => FillEllipse(cx, cy, r, r, 0, 360, paint);

    /// <summary>A band <paramref name="thickness"/> wide inside the ellipse's edge, from one angle to another.</summary>
    public static void FillRing(float cx, float cy, float rx, float ry, float thickness, float startAngle, float endAngle, in Paint paint)
    {
        float sweep = endAngle - startAngle;
        if (sweep <= 0 || rx <= 0 || ry <= 0)
            return;
        // A thickness at or above a radius takes the inner edge to the centre, so the ring becomes
        // a filled sector.
        float irx = MathF.Max(0, rx - thickness), iry = MathF.Max(0, ry - thickness);
        int steps = Math.Max(3, (int)MathF.Ceiling(Segments * sweep / 360f));
        Rlgl.CheckRenderBatchLimit(steps * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 previousOuter = OnEllipse(cx, cy, rx, ry, startAngle);
        Vector2 previousInner = OnEllipse(cx, cy, irx, iry, startAngle);
        for (int i = 1; i <= steps; i++)
        {
            float angle = startAngle + sweep * i / steps;
            Vector2 outer = OnEllipse(cx, cy, rx, ry, angle);
            Vector2 inner = OnEllipse(cx, cy, irx, iry, angle);
            // Each corner takes the paint at its own height, so a gradient runs over the ring as a
            // whole rather than along its band.
            QuadPaint(previousOuter, outer, inner, previousInner, paint);
            previousOuter = outer;
            previousInner = inner;
        }
        Rlgl.End();
    }

    /// <summary>A polygon that every point sees from <paramref name="center"/> (convex shapes, stars).</summary>
    public static void FillFan(Vector2 center, ReadOnlySpan<Vector2> points, in Paint paint)
    {
        // Points must run clockwise on screen for the triangles to face front. An empty span adds
        // no vertices.
        Rlgl.CheckRenderBatchLimit(points.Length * 3);
        Rlgl.Begin(DrawMode.Triangles);
        RColor mid = paint.At(center.Y);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            // The remainder wraps the last point back to the first, closing the outline.
            Vector2 b = points[(i + 1) % points.Length];
            Vertex(center.X, center.Y, mid);
            Vertex(b.X, b.Y, paint.At(b.Y));
            Vertex(a.X, a.Y, paint.At(a.Y));
        }
        Rlgl.End();
    }

    /// <summary>
    /// The sign of the cross product tells the winding: (0,0), (1,0), (0,1) gives 1, clockwise with
    /// Y down, so the last two points are swapped.
    /// </summary>
    public static void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // Triangles of either winding are drawn: a back-facing one would be culled.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0)
            (b, c) = (c, b);
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a.X, a.Y, color);
        Vertex(b.X, b.Y, color);
        Vertex(c.X, c.Y, color);
        Rlgl.End();
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Line(Vector2 a, Vector2 b, float thickness, RColor color)
    {
        Vector2 along = b - a;
        float length = along.Length();
        // Returns before the division by length below, so a line whose ends coincide draws
        // nothing, not even a dot.
        if (length <= 0.0001f)
            return;
        // The direction turned a quarter and scaled to half the thickness, so adding and
        // subtracting it gives the two long edges.
        Vector2 side = new Vector2(-along.Y, along.X) / length * (thickness / 2);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Quad(a + side, b + side, b - side, a - side, color);
        Rlgl.End();
        var paint = new Paint(color);
        // Whole circles form the caps, so the line reaches half its thickness past each end.
        FillCircle(a.X, a.Y, thickness / 2, paint);
        FillCircle(b.X, b.Y, thickness / 2, paint);
    }

    /// <summary>
    /// Sine drives x and negated cosine drives y, which puts 0 at the top and 90 at the right.
    /// </summary>
    public static Vector2 OnEllipse(float cx, float cy, float rx, float ry, float angleDegrees)
    {
        float radians = angleDegrees * (MathF.PI / 180f);
        return new Vector2(cx + MathF.Sin(radians) * rx, cy - MathF.Cos(radians) * ry);
    }

    /// <summary>
    /// Adding the direction times r to the corner's centre gives a point on the outline itself.
    /// </summary>
    private static Vector2 Corner(float x, float y, float w, float h, float r, int corner, int i, int steps) =>
        CornerCenter(x, y, w, h, r, corner) + CornerDirection(corner, i, steps) * r;

    // Corners go clockwise from the top-right: top-right, bottom-right, bottom-left, top-left.
    private static Vector2 CornerCenter(float x, float y, float w, float h, float r, int corner) => corner switch
    {
        0 => new Vector2(x + w - r, y + r),
        1 => new Vector2(x + w - r, y + h - r),
        2 => new Vector2(x + r, y + h - r),
        _ => new Vector2(x + r, y + r),
    };

    /// <summary>
    /// Corner 1 at step 6 of 12 is 90 + 45 = 135 degrees, pointing down and right. The last step of
    /// a corner equals the first of the next.
    /// </summary>
    private static Vector2 CornerDirection(int corner, int i, int steps)
    {
        float angle = (corner * 90f + 90f * i / steps) * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
    }

    /// <summary>
    /// The corners must follow one another around the edge, since the quad is split along the line
    /// from a to c.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor color)
    {
        Vertex(a.X, a.Y, color);
        Vertex(b.X, b.Y, color);
        Vertex(c.X, c.Y, color);
        Vertex(a.X, a.Y, color);
        Vertex(c.X, c.Y, color);
        Vertex(d.X, d.Y, color);
    }

    // A band from an inner edge in one colour to an outer edge in another.
    private static void Fade(Vector2 innerFrom, Vector2 innerTo, Vector2 outerTo, Vector2 outerFrom, RColor inner, RColor outer)
    {
        Vertex(innerFrom.X, innerFrom.Y, inner);
        Vertex(outerTo.X, outerTo.Y, outer);
        Vertex(innerTo.X, innerTo.Y, inner);
        Vertex(innerFrom.X, innerFrom.Y, inner);
        Vertex(outerFrom.X, outerFrom.Y, outer);
        Vertex(outerTo.X, outerTo.Y, outer);
    }

    /// <summary>
    /// Sampling at every corner, unlike Quad, lets the colour vary with height.
    /// </summary>
    private static void QuadPaint(Vector2 a, Vector2 b, Vector2 c, Vector2 d, in Paint paint)
    {
        Vertex(a.X, a.Y, paint.At(a.Y));
        Vertex(b.X, b.Y, paint.At(b.Y));
        Vertex(c.X, c.Y, paint.At(c.Y));
        Vertex(a.X, a.Y, paint.At(a.Y));
        Vertex(c.X, c.Y, paint.At(c.Y));
        Vertex(d.X, d.Y, paint.At(d.Y));
    }

    /// <summary>
    /// The colour goes first because rlgl gives each vertex the colour current at that moment.
    /// </summary>
    private static void Vertex(float x, float y, RColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(x, y);
    }
}
