using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// One typeface loaded at a few pixel sizes. Text picks the size nearest above what it covers on screen,
/// so glyphs are drawn close to their rasterised size and stay sharp. A large size may hold only the commonest
/// glyphs (its atlas is the costly one); the others are then drawn from the largest size that has them.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int PlaneSize = 0x10000;

    private readonly Font[] m_Sizes;
    private readonly bool m_Owned;
    // Advance per unit of font size, by codepoint of the basic plane; NaN where the face has no glyph.
    private readonly float[] m_Advance = new float[PlaneSize];
    // Per size, which codepoints it holds.
    private readonly bool[][] m_Holds;

    private FontFace(Font[] sizes, bool owned)
    {
        m_Sizes = sizes;
        m_Owned = owned;
        m_Holds = new bool[sizes.Length][];
        Array.Fill(m_Advance, float.NaN);
        // Smallest first, so each glyph's advance comes from the largest size that has it.
        for (int s = 0; s < sizes.Length; s++)
        {
            Font font = sizes[s];
            m_Holds[s] = new bool[PlaneSize];
            for (int i = 0; i < font.GlyphCount; i++)
            {
                GlyphInfo glyph = font.Glyphs[i];
                if (glyph.Value < 0 || glyph.Value >= PlaneSize)
                    continue;
                float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
                m_Advance[glyph.Value] = advance / font.BaseSize;
                m_Holds[s][glyph.Value] = true;
            }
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
        if (!Has(codepoint))
            codepoint = '?';
        int chosen = -1;
        for (int s = 0; s < m_Sizes.Length; s++)
        {
            if (!m_Holds[s][codepoint])
                continue;
            chosen = s;
            if (m_Sizes[s].BaseSize >= pixelSize * 0.9f)
                break;
        }
        Raylib.DrawTextCodepoint(m_Sizes[Math.Max(chosen, 0)], codepoint, position, fontSize, color);
    }

    public void Dispose()
    {
        if (!m_Owned)
            return;
        foreach (var font in m_Sizes)
            Raylib.UnloadFont(font);
    }
}
