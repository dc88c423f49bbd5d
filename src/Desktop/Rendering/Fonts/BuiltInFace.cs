using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>Raylib's own small bitmap font, for a machine without any TrueType font.</summary>
public sealed unsafe class BuiltInFace : IFontFace
{
    private readonly Font m_Font = Raylib.GetFontDefault();

    public bool Has(int codepoint) => m_Font.Glyphs[Raylib.GetGlyphIndex(m_Font, codepoint)].Value == codepoint;

    public float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(m_Font, codepoint);
        int advance = m_Font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : m_Font.Recs[index].Width) / m_Font.BaseSize;
    }

    public void DrawGlyph(int codepoint, Vector2 position, float fontSize, float pixelSize, Color color) =>
        Raylib.DrawTextCodepoint(m_Font, codepoint, position, fontSize, color);

    // Raylib owns the default font.
    public void Dispose()
    {
    }
}
