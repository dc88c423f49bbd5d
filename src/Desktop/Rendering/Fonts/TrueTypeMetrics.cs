using System.Buffers.Binary;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// Which characters a TrueType (or OpenType) font has and how far each one advances, read from its cmap, hhea and
/// hmtx tables, so text is laid out without rasterising a glyph. Advances are per unit of pixel height: the
/// rasteriser sizes a font by its ascender minus its descender. The bytes stay the caller's.
/// </summary>
public sealed class TrueTypeMetrics
{
    private readonly FontBytes m_Data;
    private readonly int m_CharacterMap;
    private readonly bool m_FullRepertoire;
    private readonly int m_HorizontalMetrics;
    private readonly int m_HorizontalMetricCount;
    private readonly float m_PerPixelHeight;

    private TrueTypeMetrics(FontBytes data, int characterMap, bool fullRepertoire, int horizontalMetrics, int horizontalMetricCount, float perPixelHeight)
    {
        m_Data = data;
        m_CharacterMap = characterMap;
        m_FullRepertoire = fullRepertoire;
        m_HorizontalMetrics = horizontalMetrics;
        m_HorizontalMetricCount = horizontalMetricCount;
        m_PerPixelHeight = perPixelHeight;
    }

    /// <summary>The metrics of a single font file; null for a collection, a damaged file or one without a Unicode map.</summary>
    public static TrueTypeMetrics? Read(FontBytes file)
    {
        ReadOnlySpan<byte> data = file.Span;
        uint version = U32(data, 0);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
            return null;
        int cmap = FindTable(data, "cmap"), hhea = FindTable(data, "hhea"), hmtx = FindTable(data, "hmtx");
        if (cmap < 0 || hhea < 0 || hmtx < 0)
            return null;
        int height = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
        int metricCount = U16(data, hhea + 34);
        if (height <= 0 || metricCount == 0 || !InRange(data, hmtx, metricCount * 4))
            return null;
        (int map, bool full) = ChooseMap(data, cmap);
        return map < 0 ? null : new TrueTypeMetrics(file, map, full, hmtx, metricCount, 1f / height);
    }

    public bool Has(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after the character, per unit of pixel height; 0 when the font lacks it.</summary>
    public float Advance(int codepoint)
    {
        int glyph = GlyphIndex(codepoint);
        if (glyph == 0)
            return 0;
        int metric = Math.Min(glyph, m_HorizontalMetricCount - 1);
        ReadOnlySpan<byte> data = m_Data.Span;
        return U16(data, m_HorizontalMetrics + metric * 4) * m_PerPixelHeight;
    }

    /// <summary>The font's glyph for the character, 0 (the missing glyph) when it has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0)
            return 0;
        return m_FullRepertoire ? SegmentedCoverage(codepoint) : SegmentMapping(codepoint);
    }

    // Format 12: groups of consecutive characters mapped to consecutive glyphs.
    private int SegmentedCoverage(int codepoint)
    {
        ReadOnlySpan<byte> data = m_Data.Span;
        int groups = (int)Math.Min(U32(data, m_CharacterMap + 12), int.MaxValue / 12);
        int first = m_CharacterMap + 16;
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            int group = first + middle * 12;
            if (codepoint < U32(data, group))
                high = middle - 1;
            else if (codepoint > U32(data, group + 4))
                low = middle + 1;
            else
                return (int)((U32(data, group + 8) + (uint)codepoint - U32(data, group)) & 0xFFFF);
        }
        return 0;
    }

    // Format 4: the basic plane in segments, each with a delta or an offset into a glyph array.
    private int SegmentMapping(int codepoint)
    {
        if (codepoint > 0xFFFF)
            return 0;
        ReadOnlySpan<byte> data = m_Data.Span;
        int segments2 = U16(data, m_CharacterMap + 6);
        if (segments2 < 2)
            return 0;
        int ends = m_CharacterMap + 14, starts = ends + segments2 + 2, deltas = starts + segments2, rangeOffsets = deltas + segments2;
        int low = 0, high = segments2 / 2 - 1;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (U16(data, ends + middle * 2) < codepoint)
                low = middle + 1;
            else
                high = middle;
        }
        int segment = low * 2;
        int start = U16(data, starts + segment);
        if (codepoint < start || codepoint > U16(data, ends + segment))
            return 0;
        int delta = U16(data, deltas + segment);
        int rangeOffset = U16(data, rangeOffsets + segment);
        if (rangeOffset == 0)
            return (codepoint + delta) & 0xFFFF;
        int glyph = U16(data, rangeOffsets + segment + rangeOffset + (codepoint - start) * 2);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    // A Unicode map: the full-repertoire one (format 12) when there is one, else the basic plane's (format 4).
    private static (int Map, bool Full) ChooseMap(ReadOnlySpan<byte> data, int cmap)
    {
        int basic = -1;
        int records = U16(data, cmap + 2);
        for (int i = 0; i < records; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            long map = cmap + (long)U32(data, record + 4);
            if (!unicode || map > int.MaxValue - 16 || !InRange(data, (int)map, 8))
                continue;
            int format = U16(data, (int)map);
            if (format == 12 && InRange(data, (int)map, 16 + (long)U32(data, (int)map + 12) * 12))
                return ((int)map, true);
            if (format == 4 && InRange(data, (int)map, U16(data, (int)map + 2)))
                basic = (int)map;
        }
        return (basic, false);
    }

    private static int FindTable(ReadOnlySpan<byte> data, string tag)
    {
        int tables = U16(data, 4);
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (U32(data, record) != wanted)
                continue;
            uint offset = U32(data, record + 8), length = U32(data, record + 12);
            return offset <= int.MaxValue && InRange(data, (int)offset, length) ? (int)offset : -1;
        }
        return -1;
    }

    private static bool InRange(ReadOnlySpan<byte> data, int offset, long length) => offset >= 0 && length >= 0 && offset + length <= data.Length;

    // A read past the end gives 0, so a damaged table reads as missing characters rather than failing.
    private static int U16(ReadOnlySpan<byte> data, int offset) =>
        offset >= 0 && offset + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data[offset..]) : 0;

    private static uint U32(ReadOnlySpan<byte> data, int offset) =>
        offset >= 0 && offset + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data[offset..]) : 0;
}
