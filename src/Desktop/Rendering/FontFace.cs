using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// One typeface loaded at a few pixel sizes. Text picks the size nearest above what it covers on screen,
/// so glyphs are drawn close to their rasterised size and stay sharp.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int PlaneSize = 0x10000;

    private readonly Font[] m_Sizes;
    private readonly bool m_Owned;
    // Advance per unit of font size, by codepoint of the basic plane; NaN where the face has no glyph.
    private readonly float[] m_Advance = new float[PlaneSize];

    private FontFace(Font[] sizes, bool owned)
    {
        m_Sizes = sizes;
        m_Owned = owned;
        Array.Fill(m_Advance, float.NaN);
        Font largest = sizes[^1];
        for (int i = 0; i < largest.GlyphCount; i++)
        {
            GlyphInfo glyph = largest.Glyphs[i];
            if (glyph.Value < 0 || glyph.Value >= PlaneSize)
                continue;
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : largest.Recs[i].Width;
            m_Advance[glyph.Value] = advance / largest.BaseSize;
        }
        FallbackAdvance = float.IsNaN(m_Advance['?']) ? 0.5f : m_Advance['?'];
    }

    public float FallbackAdvance { get; }

    /// <summary>A face of fonts already uploaded, smallest size first; the face owns and unloads them.</summary>
    public static FontFace FromFonts(Font[] sizes) => new(sizes, owned: true);

    public static FontFace BuiltIn() => new([Raylib.GetFontDefault()], owned: false);

    public bool Has(int codepoint) => codepoint is >= 0 and < PlaneSize && !float.IsNaN(m_Advance[codepoint]);

    public float Advance(int codepoint) => Has(codepoint) ? m_Advance[codepoint] : FallbackAdvance;

    public void DrawGlyph(int codepoint, Vector2 position, float fontSize, float pixelSize, Raylib_cs.Color color)
    {
        Font font = m_Sizes[^1];
        foreach (var candidate in m_Sizes)
        {
            if (candidate.BaseSize >= pixelSize * 0.9f)
            {
                font = candidate;
                break;
            }
        }
        Raylib.DrawTextCodepoint(font, Has(codepoint) ? codepoint : '?', position, fontSize, color);
    }

    public void Dispose()
    {
        if (!m_Owned)
            return;
        foreach (var font in m_Sizes)
            Raylib.UnloadFont(font);
    }
}
