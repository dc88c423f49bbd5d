using Raylib_cs;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// Reads a font file and rasterises and packs the characters nearly every screen shows on worker threads, while
/// the window opens; <see cref="Finish"/> then uploads them on the main thread, which owns the GL context.
/// </summary>
public sealed unsafe class FontFaceJob
{
    private readonly Task<(FontBytes? File, TrueTypeMetrics? Metrics)> m_Reading;
    private readonly Task<GlyphAtlas>[] m_Atlases;

    private FontFaceJob(string path, int[] warmCodepoints)
    {
        m_Reading = Task.Run(() =>
        {
            FontBytes? file = FontBytes.Map(path);
            return (file, file == null ? null : TrueTypeMetrics.Read(file));
        });
        m_Atlases = Array.ConvertAll(TrueTypeFace.PixelSizes, size => m_Reading.ContinueWith(
            reading => Pack(reading.Result.File, reading.Result.Metrics, size, warmCodepoints), TaskScheduler.Default));
    }

    /// <summary>Starts reading the font at <paramref name="path"/>, with <paramref name="warmCodepoints"/> rasterised at every size; null when the file does not exist.</summary>
    public static FontFaceJob? Start(string path, int[] warmCodepoints) =>
        File.Exists(path) ? new FontFaceJob(path, warmCodepoints) : null;

    /// <summary>Waits for the work and uploads it; null when the file is not a single TrueType font.</summary>
    public TrueTypeFace? Finish()
    {
        var (file, metrics) = m_Reading.Result;
        if (file == null || metrics == null)
        {
            file?.Dispose();
            return null;
        }
        GlyphAtlas[] atlases = Array.ConvertAll(m_Atlases, atlas => atlas.Result);
        foreach (GlyphAtlas atlas in atlases)
            atlas.Upload();
        return new TrueTypeFace(file, metrics, atlases);
    }

    private static GlyphAtlas Pack(FontBytes? file, TrueTypeMetrics? metrics, int size, int[] codepoints)
    {
        var atlas = new GlyphAtlas(size);
        if (file == null || metrics == null || codepoints.Length == 0)
            return atlas;
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file.Pointer, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return atlas;
        for (int i = 0; i < codepoints.Length; i++)
            atlas.Add(codepoints[i], glyphs[i]);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return atlas;
    }
}
