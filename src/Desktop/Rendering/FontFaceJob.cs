using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Rasterises one typeface's glyphs at a few pixel sizes on worker threads, so it happens while the window opens;
/// <see cref="Finish"/> then hands the atlases to the GPU on the main thread, which owns the GL context.
/// </summary>
public sealed unsafe class FontFaceJob
{
    private const int GlyphPadding = 4;

    private readonly Task<Atlas>[] m_Sizes;

    private FontFaceJob(string path, IReadOnlyList<(int PixelSize, int[] Codepoints)> sizes)
    {
        var data = Task.Run(() => File.ReadAllBytes(path));
        m_Sizes = new Task<Atlas>[sizes.Count];
        for (int i = 0; i < sizes.Count; i++)
        {
            var (size, codepoints) = sizes[i];
            m_Sizes[i] = data.ContinueWith(bytes => Rasterise(bytes.Result, size, codepoints), TaskScheduler.Default);
        }
    }

    /// <summary>Starts the work for each pixel size and the codepoints it should hold, smallest first; null when the file does not exist.</summary>
    public static FontFaceJob? Start(string path, IReadOnlyList<(int PixelSize, int[] Codepoints)> sizes) =>
        File.Exists(path) ? new FontFaceJob(path, sizes) : null;

    /// <summary>Waits for the atlases and uploads them; null when the file is not a font Raylib can read.</summary>
    public FontFace? Finish()
    {
        var fonts = new Font[m_Sizes.Length];
        bool complete = true;
        for (int i = 0; i < m_Sizes.Length; i++)
        {
            Atlas atlas = m_Sizes[i].Result;
            if (atlas.Glyphs == null || atlas.Image.Data == null)
            {
                complete = false;
                continue;
            }
            fonts[i] = new Font
            {
                BaseSize = atlas.Size,
                GlyphCount = atlas.Count,
                GlyphPadding = GlyphPadding,
                Glyphs = atlas.Glyphs,
                Recs = atlas.Recs,
                Texture = Raylib.LoadTextureFromImage(atlas.Image),
            };
            Raylib.UnloadImage(atlas.Image);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            complete &= fonts[i].Texture.Id != 0;
        }
        if (complete)
            return FontFace.FromFonts(fonts);
        foreach (Font font in fonts)
        {
            if (font.Glyphs != null)
                Raylib.UnloadFont(font);
        }
        return null;
    }

    // Raylib's own font loading, minus the upload and minus the per-glyph pictures only software text drawing uses.
    private static Atlas Rasterise(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs = null;
        Image image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Atlas(size, codepoints.Length, glyphs, recs, image);
    }

    private readonly struct Atlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        public int Size { get; } = size;
        public int Count { get; } = count;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Image { get; } = image;
    }
}
