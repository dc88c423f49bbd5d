using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// A TrueType face drawn from atlases at a few pixel sizes. Text picks the size nearest above what it covers on
/// screen, so glyphs stay sharp; a glyph is rasterised the first time it is drawn at a size.
/// </summary>
public sealed unsafe class TrueTypeFace : IFontFace
{
    public static readonly int[] PixelSizes = [22, 44, 88];

    private const int BasicPlane = 0x10000;
    private const int AdvanceBlock = 256;
    private const float Missing = -1;

    private readonly FontBytes m_File;
    private readonly TrueTypeMetrics m_Metrics;
    private readonly GlyphAtlas[] m_Atlases;
    // Advance per unit of font size for the basic plane, looked up once: NaN not yet, Missing when the face lacks it.
    // In blocks made when text first reaches them: a screen's characters lie in a few.
    private readonly float[]?[] m_Advances = new float[BasicPlane / AdvanceBlock][];
    private readonly float m_FallbackAdvance;

    /// <summary>A face of its file (which it then owns), its metrics and one atlas for each of <see cref="PixelSizes"/>, smallest first.</summary>
    public TrueTypeFace(FontBytes file, TrueTypeMetrics metrics, GlyphAtlas[] atlases)
    {
        m_File = file;
        m_Metrics = metrics;
        m_Atlases = atlases;
        m_FallbackAdvance = Has('?') ? Advance('?') : 0.5f;
    }

    public bool Has(int codepoint) => KnownAdvance(codepoint) >= 0;

    public float Advance(int codepoint)
    {
        float advance = KnownAdvance(codepoint);
        return advance >= 0 ? advance : m_FallbackAdvance;
    }

    public void DrawGlyph(int codepoint, Vector2 position, float fontSize, float pixelSize, Color color)
    {
        if (!Has(codepoint))
            codepoint = '?';
        GlyphAtlas atlas = m_Atlases[^1];
        foreach (GlyphAtlas candidate in m_Atlases)
        {
            if (candidate.PixelSize >= pixelSize * 0.9f)
            {
                atlas = candidate;
                break;
            }
        }
        if (!atlas.Holds(codepoint))
            Rasterise(atlas, codepoint);
        atlas.Draw(codepoint, position, fontSize, color);
    }

    public void Dispose()
    {
        foreach (GlyphAtlas atlas in m_Atlases)
            atlas.Dispose();
        m_File.Dispose();
    }

    private float KnownAdvance(int codepoint)
    {
        if (codepoint is < 0 or >= BasicPlane)
            return m_Metrics.Has(codepoint) ? m_Metrics.Advance(codepoint) : Missing;
        float[] block = m_Advances[codepoint / AdvanceBlock] ??= NewAdvanceBlock();
        ref float advance = ref block[codepoint % AdvanceBlock];
        if (float.IsNaN(advance))
            advance = m_Metrics.Has(codepoint) ? m_Metrics.Advance(codepoint) : Missing;
        return advance;
    }

    private static float[] NewAdvanceBlock()
    {
        var block = new float[AdvanceBlock];
        Array.Fill(block, float.NaN);
        return block;
    }

    private void Rasterise(GlyphAtlas atlas, int codepoint)
    {
        GlyphInfo* glyph = Raylib.LoadFontData(m_File.Pointer, m_File.Length, atlas.PixelSize, &codepoint, 1, FontType.Default);
        if (glyph == null)
        {
            atlas.Add(codepoint, default);
            return;
        }
        atlas.Add(codepoint, *glyph);
        Raylib.UnloadFontData(glyph, 1);
    }
}
