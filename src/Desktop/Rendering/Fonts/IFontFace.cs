using System.Numerics;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>One typeface: which characters it has, how far they advance, and drawing them.</summary>
public interface IFontFace : IDisposable
{
    bool Has(int codepoint);

    /// <summary>The advance per unit of font size; the face's "?" advance for a character it lacks.</summary>
    float Advance(int codepoint);

    /// <summary>Draws a character (a "?" when the face lacks it) at <paramref name="fontSize"/> units that cover <paramref name="pixelSize"/> pixels on screen.</summary>
    void DrawGlyph(int codepoint, Vector2 position, float fontSize, float pixelSize, Raylib_cs.Color color);
}
