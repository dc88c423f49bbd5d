using System.Buffers.Binary;

namespace Orvanta.Desktop.Tests.Fonts;

/// <summary>
/// A font file of just the tables that say which characters it has and how far they advance: ascender 800,
/// descender -200 (a pixel height of 1000 units), three advances, and a character map of
/// 'A'-'C' by delta (glyphs 1-3) and 'x'-'z' through the glyph array (glyphs 5, 0, 6) in its basic-plane map, and
/// the same plus U+1F600 (glyph 4) in its full map.
/// </summary>
public static class TinyFont
{
    public const int PixelHeightUnits = 1000;
    public static readonly ushort[] Advances = [500, 600, 700];

    public static byte[] Build(bool fullMap = true)
    {
        byte[] hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)Advances.Length);
        byte[] hmtx = new byte[Advances.Length * 4];
        for (int i = 0; i < Advances.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), Advances[i]);
        return Sfnt([("cmap", CharacterMap(fullMap)), ("hhea", hhea), ("hmtx", hmtx)]);
    }

    private static byte[] CharacterMap(bool fullMap)
    {
        byte[] basic = BasicPlaneMap();
        byte[] full = [.. Words(12, 0), .. Longs(64, 0, 4, 'A', 'C', 1, 'x', 'x', 5, 'z', 'z', 6, 0x1F600, 0x1F600, 4)];
        var records = new List<(ushort Platform, ushort Encoding, byte[] Table)> { (3, 1, basic) };
        if (fullMap)
            records.Add((3, 10, full));
        var map = new List<byte>(Words(0, (ushort)records.Count));
        int offset = 4 + records.Count * 8;
        foreach (var (platform, encoding, table) in records)
        {
            map.AddRange(Words(platform, encoding));
            map.AddRange(Longs((uint)offset));
            offset += table.Length;
        }
        foreach (var record in records)
            map.AddRange(record.Table);
        return [.. map];
    }

    // Segments: 'A'-'C' by delta, 'x'-'z' through the glyph array, and the closing 0xFFFF one.
    private static byte[] BasicPlaneMap()
    {
        const int segments = 3;
        ushort[] ends = ['C', 'z', 0xFFFF], starts = ['A', 'x', 0xFFFF];
        ushort[] deltas = [unchecked((ushort)(1 - 'A')), 0, 1];
        // The second segment's offset points past the last offset word, at the glyph array.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0, 6];
        var words = new List<ushort> { 4, 0, 0, segments * 2, 0, 0, 0 };
        words.AddRange(ends);
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas);
        words.AddRange(rangeOffsets);
        words.AddRange(glyphs);
        words[1] = (ushort)(words.Count * 2);
        return Words([.. words]);
    }

    private static byte[] Sfnt(IReadOnlyList<(string Tag, byte[] Data)> tables)
    {
        var file = new List<byte>();
        file.AddRange(Longs(0x00010000));
        file.AddRange(Words((ushort)tables.Count, 0, 0, 0));
        int offset = 12 + tables.Count * 16;
        foreach (var (tag, data) in tables)
        {
            file.AddRange(tag.Select(c => (byte)c));
            file.AddRange(Longs(0, (uint)offset, (uint)data.Length));
            offset += data.Length;
        }
        foreach (var table in tables)
            file.AddRange(table.Data);
        return [.. file];
    }

    private static byte[] Words(params ushort[] values)
    {
        byte[] bytes = new byte[values.Length * 2];
        for (int i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i * 2), values[i]);
        return bytes;
    }

    private static byte[] Longs(params uint[] values)
    {
        byte[] bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
