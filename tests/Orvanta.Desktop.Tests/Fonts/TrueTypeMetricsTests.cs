/*
 * Builds tiny fonts in memory and checks the glyph numbers, advances and missing characters that
 * TrueTypeMetrics reports for them. Read writes the bytes to a new temporary file, maps it through
 * FontBytes and parses the mapping, so an empty file, a rejected font and a good one all take the
 * same path. Each mapping is kept in m_Files until ReleaseFiles closes it, and Dispose does that
 * before it deletes the folder.
 */
using Orvanta.Desktop.Rendering.Fonts;

namespace Orvanta.Desktop.Tests.Fonts;

public sealed class TrueTypeMetricsTests : IDisposable
{
    private readonly string m_Directory = Directory.CreateTempSubdirectory("orvanta-fonts-").FullName;
    private readonly List<FontBytes> m_Files = [];

    [Theory]
    [InlineData(true, 'A', 1, 600)]
    [InlineData(true, 'C', 3, 700)]
    [InlineData(true, 'x', 5, 700)]
    [InlineData(true, 'z', 6, 700)]
    [InlineData(true, 0x1F600, 4, 700)]
    [InlineData(false, 'A', 1, 600)]
    [InlineData(false, 'B', 2, 700)]
    [InlineData(false, 'x', 5, 700)]
    [InlineData(false, 'z', 6, 700)]
    public void A_character_the_font_has_maps_to_its_glyph_and_advance(bool fullMap, int codepoint, int glyph, int advanceUnits)
    {
        TrueTypeMetrics metrics = Read(TinyFont.Build(fullMap))!;

        Assert.True(metrics.Has(codepoint));
        Assert.Equal(glyph, metrics.GlyphIndex(codepoint));
        // The advance is a fraction of the font's pixel height, so 600 units become 600 /
        // PixelHeightUnits, compared to six decimals.
        Assert.Equal(advanceUnits / (float)TinyFont.PixelHeightUnits, metrics.Advance(codepoint), 6);
    }

    [Theory]
    [InlineData('@')]
    [InlineData('D')]
    [InlineData('y')]
    [InlineData(0xFFFF)]
    [InlineData(0x1F601)]
    [InlineData(-1)]
    public void A_character_the_font_lacks_reads_as_missing(int codepoint)
    {
        // Only 0x1F601 gets the full map; the others, -1 included, are looked up in the basic one.
        TrueTypeMetrics metrics = Read(TinyFont.Build(fullMap: codepoint > 0xFFFF))!;

        Assert.False(metrics.Has(codepoint));
        Assert.Equal(0, metrics.Advance(codepoint));
    }

    [Fact]
    public void Without_a_full_map_nothing_beyond_the_basic_plane_reads()
    {
        Assert.False(Read(TinyFont.Build(fullMap: false))!.Has(0x1F600));
    }

    [Fact]
    public void A_collection_or_a_file_that_is_no_font_is_not_read()
    {
        // "ttcf" is the tag that opens a TrueType collection.
        Assert.Null(Read("ttcf\0\u0001\0\0"u8.ToArray()));
        Assert.Null(Read("<html>not a font</html>"u8.ToArray()));
        Assert.Null(Read([]));
    }

    [Fact]
    public void A_cut_off_or_damaged_file_never_throws()
    {
        byte[] font = TinyFont.Build();
        for (int length = 0; length < font.Length; length++)
        {
            TrueTypeMetrics? metrics = Read(font[..length]);
            foreach (int codepoint in (int[])['A', 'x', 'z', 0x1F600])
                _ = metrics?.Advance(codepoint);
            // Released each round, or one mapping per byte of the font would stay open.
            ReleaseFiles();
        }
        for (int i = 0; i < font.Length; i++)
        {
            // A new copy each time, so exactly one byte is damaged per round.
            byte[] damaged = (byte[])font.Clone();
            damaged[i] = 0xFF;
            TrueTypeMetrics? metrics = Read(damaged);
            foreach (int codepoint in (int[])['A', 'x', 'z', 0x1F600])
                _ = metrics?.Advance(codepoint);
            ReleaseFiles();
        }
    }

    public void Dispose()
    {
        ReleaseFiles();
        Directory.Delete(m_Directory, recursive: true);
    }

    private void ReleaseFiles()
    {
        foreach (FontBytes file in m_Files)
            file.Dispose();
        m_Files.Clear();
    }

    // Fonts are read as the game reads them, mapped from a file; an empty file maps to nothing.
    private TrueTypeMetrics? Read(byte[] font)
    {
        string path = Path.Combine(m_Directory, Guid.NewGuid().ToString("N") + ".ttf");
        File.WriteAllBytes(path, font);
        if (FontBytes.Map(path) is not FontBytes file)
            return null;
        // Registered before parsing, so the mapping is released even when the font is rejected.
        m_Files.Add(file);
        return TrueTypeMetrics.Read(file);
    }
}
