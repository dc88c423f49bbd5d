using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>
/// The colours of one cube, all drawn from its palette colour: the body and its frame, pale free tiles, raised walls
/// in a shade of the body that stands apart from both the tiles and a figure in the body's colour, and a bright paint of the same hue.
/// </summary>
public readonly record struct CubePalette(Color Body, Color Rim, Color Tile, Color Wall, Color Paint)
{
    // Greys have no hue of their own to brighten, so their paint is a warm gold.
    private static readonly Color s_GreyPaint = new(1f, 0.76f, 0.24f);

    public static CubePalette From(Color body) => new(
        body,
        body.Shade(0.1f),
        Color.Lerp(new Color(0.97f, 0.96f, 0.94f), body, 0.1f),
        WallFor(body),
        PaintFor(body));

    /// <summary>Lighter than a dark body, darker than a light one.</summary>
    public static Color WallFor(Color body) =>
        0.299f * body.R + 0.587f * body.G + 0.114f * body.B < 0.45f ? body.Shade(0.38f) : body.Shade(-0.35f);

    /// <summary>The body's hue, saturated and bright; greys get gold.</summary>
    public static Color PaintFor(Color body)
    {
        float max = MathF.Max(body.R, MathF.Max(body.G, body.B));
        float min = MathF.Min(body.R, MathF.Min(body.G, body.B));
        float saturation = max <= 0f ? 0f : (max - min) / max;
        if (saturation < 0.15f)
            return s_GreyPaint;
        return FromHsv(Hue(body, max, min), Math.Clamp(saturation * 1.2f, 0.55f, 0.85f), 0.95f);
    }

    private static float Hue(Color c, float max, float min)
    {
        float delta = max - min;
        float hue;
        if (max == c.R)
            hue = (c.G - c.B) / delta;
        else if (max == c.G)
            hue = 2f + (c.B - c.R) / delta;
        else
            hue = 4f + (c.R - c.G) / delta;
        hue /= 6f;
        return hue < 0f ? hue + 1f : hue;
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        float h = hue * 6f;
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
