using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// One face's glyphs at one pixel size, packed in rows into textures: text uses a few dozen characters of the
/// thousands a face has, so only those are rasterised and kept. Glyphs added before <see cref="Upload"/> are packed
/// in memory (on any thread, before the window exists) and go to the GPU in one piece; later ones one by one.
/// </summary>
public sealed unsafe class GlyphAtlas(int pixelSize) : IDisposable
{
    // Room around each glyph, so bilinear filtering never reaches a neighbour.
    private const int Padding = 4;
    private const int PageWidth = 1024;

    // Printable ASCII fills about half a page; more pages come when a screen needs more characters.
    private readonly int m_PageHeight = pixelSize <= 24 ? 128 : pixelSize <= 48 ? 256 : 512;
    private readonly List<Texture2D> m_Pages = [];
    // Pages packed in unmanaged memory, freed once uploaded.
    private readonly List<nint> m_Packed = [];
    private readonly Dictionary<int, Slot> m_Slots = [];
    private bool m_Uploaded;
    private int m_RowX;
    private int m_RowY;
    private int m_RowHeight;

    public int PixelSize => pixelSize;

    public bool Holds(int codepoint) => m_Slots.ContainsKey(codepoint);

    /// <summary>Packs a rasterised glyph (a greyscale coverage image); after <see cref="Upload"/>, on the thread that owns the GL context.</summary>
    public void Add(int codepoint, in GlyphInfo glyph)
    {
        if (m_Slots.ContainsKey(codepoint))
            return;
        Image image = glyph.Image;
        int width = image.Data == null ? 0 : image.Width, height = image.Data == null ? 0 : image.Height;
        if (width <= 0 || height <= 0 || width + 2 * Padding > PageWidth || height + 2 * Padding > m_PageHeight)
        {
            m_Slots[codepoint] = new Slot(-1, default, 0, 0);
            return;
        }
        if (m_RowX + width + 2 * Padding > PageWidth)
        {
            m_RowX = 0;
            m_RowY += m_RowHeight;
            m_RowHeight = 0;
        }
        if (PageCount == 0 || m_RowY + height + 2 * Padding > m_PageHeight)
            AddPage();
        var place = new Rectangle(m_RowX + Padding, m_RowY + Padding, width, height);
        Write(place, (byte*)image.Data);
        m_Slots[codepoint] = new Slot(PageCount - 1, place, glyph.OffsetX, glyph.OffsetY);
        m_RowX += width + 2 * Padding;
        m_RowHeight = Math.Max(m_RowHeight, height + 2 * Padding);
    }

    /// <summary>Hands the pages packed so far to the GPU; call once, on the thread that owns the GL context.</summary>
    public void Upload()
    {
        foreach (nint page in m_Packed)
        {
            m_Pages.Add(Texture((byte*)page));
            NativeMemory.Free((void*)page);
        }
        m_Packed.Clear();
        m_Uploaded = true;
    }

    /// <summary>Draws a glyph already added, scaled from this atlas's pixel size to <paramref name="fontSize"/>.</summary>
    public void Draw(int codepoint, Vector2 position, float fontSize, Color color)
    {
        if (!m_Slots.TryGetValue(codepoint, out Slot slot) || slot.Page < 0 || slot.Page >= m_Pages.Count)
            return;
        float scale = fontSize / pixelSize;
        var source = new Rectangle(slot.Place.X - Padding, slot.Place.Y - Padding, slot.Place.Width + 2 * Padding, slot.Place.Height + 2 * Padding);
        var target = new Rectangle(position.X + (slot.OffsetX - Padding) * scale, position.Y + (slot.OffsetY - Padding) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(m_Pages[slot.Page], source, target, Vector2.Zero, 0, color);
    }

    public void Dispose()
    {
        foreach (Texture2D page in m_Pages)
            Raylib.UnloadTexture(page);
        foreach (nint page in m_Packed)
            NativeMemory.Free((void*)page);
        m_Pages.Clear();
        m_Packed.Clear();
        m_Slots.Clear();
    }

    private int PageCount => m_Uploaded ? m_Pages.Count : m_Packed.Count;

    private void AddPage()
    {
        byte* page = BlankPixels(PageWidth * m_PageHeight);
        if (m_Uploaded)
        {
            m_Pages.Add(Texture(page));
            NativeMemory.Free(page);
        }
        else
        {
            m_Packed.Add((nint)page);
        }
        m_RowX = 0;
        m_RowY = 0;
        m_RowHeight = 0;
    }

    // Coverage only, one byte a pixel; the texture reads it as white ink of that alpha (see GlyphTexture).
    private static byte* BlankPixels(int count) => (byte*)NativeMemory.AllocZeroed((nuint)count);

    private Texture2D Texture(byte* pixels) => GlyphTexture.Load(pixels, PageWidth, m_PageHeight);

    private void Write(Rectangle place, byte* coverage)
    {
        int width = (int)place.Width, height = (int)place.Height;
        if (m_Uploaded)
        {
            Raylib.UpdateTextureRec(m_Pages[^1], place, coverage);
            return;
        }
        byte* page = (byte*)m_Packed[^1];
        for (int y = 0; y < height; y++)
            new ReadOnlySpan<byte>(coverage + y * width, width).CopyTo(new Span<byte>(page + ((int)place.Y + y) * PageWidth + (int)place.X, width));
    }

    private readonly record struct Slot(int Page, Rectangle Place, int OffsetX, int OffsetY);
}
