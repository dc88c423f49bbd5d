using Orvanta.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The camera's backdrop: a vertical gradient and a soft, slowly moving pattern by name —
/// "bubbles", "stars", "stripes", "dots" or "waves"; other names draw the gradient alone.
/// </summary>
public static class BackgroundPainter
{
    public static void Draw(BackgroundGradient? gradient, Engine.Core.Color fallback, int width, int height, double time)
    {
        DrawStill(gradient, fallback, width, height);
        DrawMoving(gradient, width, height, time);
    }

    /// <summary>Whether the backdrop changes with time: its pattern moves or twinkles.</summary>
    public static bool Moves(BackgroundGradient? gradient) => gradient?.Pattern is "bubbles" or "stars" or "stripes" or "waves";

    /// <summary>The part that does not change with time: the gradient (or the plain colour) and a still pattern.</summary>
    public static void DrawStill(BackgroundGradient? gradient, Engine.Core.Color fallback, int width, int height)
    {
        if (gradient == null)
        {
            // Drawn behind the scene, not cleared over it.
            Raylib.DrawRectangle(0, 0, width, height, Colors.ToRaylib(fallback));
            return;
        }
        Raylib.DrawRectangleGradientV(0, 0, width, height, Colors.ToRaylib(gradient.Top), Colors.ToRaylib(gradient.Bottom));
        if (gradient.Pattern == "dots")
            Dots(width, height, Soft(gradient));
    }

    /// <summary>The pattern that moves with <paramref name="time"/>, over the still part.</summary>
    public static void DrawMoving(BackgroundGradient? gradient, int width, int height, double time)
    {
        if (gradient == null)
            return;
        RColor soft = Soft(gradient);
        switch (gradient.Pattern)
        {
            case "bubbles": Bubbles(width, height, time, soft); break;
            case "stars": Stars(width, height, time, soft); break;
            case "stripes": Stripes(width, height, time, soft); break;
            case "waves": Waves(width, height, time, soft); break;
        }
    }

    private static RColor Soft(BackgroundGradient gradient) => Colors.ToRaylib(Engine.Core.Color.Lerp(gradient.Top, Engine.Core.Color.White, 0.6f), 0.14f);

    private static void Bubbles(int width, int height, double time, RColor color)
    {
        for (int i = 0; i < 18; i++)
        {
            float x = Hash(i, 1) * width;
            float radius = (0.03f + Hash(i, 2) * 0.09f) * width;
            float speed = 12f + Hash(i, 3) * 20f;
            // Time is subtracted, so bubbles rise. The remainder keeps the sign of its left side,
            // hence the correction below. With height 600 and radius 50 the span is 700: -10
            // becomes 690, and the centre is drawn at 640. Centres run from -50 to 650, so a
            // bubble wraps only while out of view.
            float y = (float)((Hash(i, 4) * (height + 2 * radius) - time * speed) % (height + 2 * radius));
            if (y < 0)
                y += height + 2 * radius;
            Raylib.DrawCircleV(new(x, y - radius), radius, color);
        }
    }

    private static void Stars(int width, int height, double time, RColor color)
    {
        for (int i = 0; i < 40; i++)
        {
            float x = Hash(i, 5) * width;
            float y = Hash(i, 6) * height;
            // Ranges from 0 to 1; adding i sets the stars out of step with each other.
            float twinkle = 0.5f + 0.5f * MathF.Sin((float)time * (1f + Hash(i, 7) * 2f) + i);
            float size = (1.5f + Hash(i, 8) * 3f) * (0.6f + 0.4f * twinkle);
            RColor c = Colors.WithAlpha(color, 1.5f + twinkle);
            Raylib.DrawPoly(new(x, y), 4, size * 2, 45, c);
            Raylib.DrawCircleV(new(x, y), size * 0.6f, c);
        }
    }

    private static void Stripes(int width, int height, double time, RColor color)
    {
        float band = width * 0.12f;
        // Wraps after one stripe and one gap, the distance at which the pattern repeats, so the
        // jump back is not seen.
        float shift = (float)(time * 10 % (band * 2));
        // Stripes lean right by the full height, so the first must start that far left of the
        // screen to cover the top left corner.
        for (float x = -height - band * 2 + shift; x < width + band; x += band * 2)
        {
            // Raylib expects the corners counter-clockwise; in the other order the triangle is
            // culled.
            Raylib.DrawTriangle(new(x, height), new(x + height + band, 0), new(x + height, 0), color);
            Raylib.DrawTriangle(new(x, height), new(x + band, height), new(x + height + band, 0), color);
        }
    }

    private static void Dots(int width, int height, RColor color)
    {
        float step = width / 9f;
        for (int row = 0; row * step < height + step; row++)
        {
            // Nine steps span the width, so ten columns are needed to reach the right edge; odd
            // rows shift by half a step.
            for (int col = 0; col < 10; col++)
                Raylib.DrawCircleV(new(col * step + (row % 2) * step / 2, row * step), step * 0.08f, color);
        }
    }

    private static void Waves(int width, int height, double time, RColor color)
    {
        for (int w = 0; w < 4; w++)
        {
            float baseY = height * (0.55f + w * 0.12f);
            for (int x = 0; x < width; x += 6)
            {
                float y = baseY + MathF.Sin(x * 0.012f + (float)time * 0.6f + w) * height * 0.02f;
                // Each column reaches the bottom, so the translucent waves overlap and grow denser
                // lower down. The width of 6 matches the loop step, leaving no gaps.
                Raylib.DrawRectangle(x, (int)y, 6, height - (int)y, color);
            }
        }
    }

    /// <summary>A fixed pseudo-random value in 0..1, so the pattern is the same every frame and every run.</summary>
    private static float Hash(int i, int salt)
    {
        // Relies on integer overflow wrapping around, which would throw in a checked context. Each
        // salt gives a separate series, so a bubble's place, size and speed do not follow one
        // another.
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
