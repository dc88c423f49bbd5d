using System.Numerics;
using System.Runtime.CompilerServices;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Holds the screen's draw list against the last drawn one item by item: a hash of all of it, and the parts of the
/// window where the two differ (every changed item where it was and where it is, as far as its pixels reach, and
/// every item shown or hidden since), so a frame can draw again only there. Changes near each other share a part; far apart ones (a drifting balloon and a
/// ticking count-down) keep their own, up to <see cref="MostParts"/>.
/// </summary>
public sealed class ScreenDamage
{
    public const int MostParts = 4;

    // Edge smoothing and rounding to whole pixels may touch a pixel past a graphic's reach.
    private const float EdgePixels = 2;
    // Changes closer than this are drawn as one part: a second pass over the frame costs more than the pixels between.
    private const float NearPixels = 24;

    private readonly Rect[] m_Parts = new Rect[MostParts];
    private Item[] m_Items = [];
    private Item[] m_Drawn = [];
    private int m_Count;
    private int m_DrawnCount = -1;
    private int m_PartCount;

    /// <summary>A hash of everything the measured draw list draws: equal hashes draw the same screen.</summary>
    public int Look { get; private set; }

    /// <summary>Whether a list was drawn to hold the measured one against: only then do <see cref="Parts"/> tell where they differ.</summary>
    public bool Comparable { get; private set; }

    /// <summary>Whole-pixel window rectangles, within the window, that together cover every pixel the measured list draws otherwise than the last drawn one.</summary>
    public ReadOnlySpan<Rect> Parts => m_Parts.AsSpan(0, m_PartCount);

    /// <summary>The pixels the <see cref="Parts"/> cover, counting any overlap twice.</summary>
    public float PartPixels
    {
        get
        {
            float pixels = 0;
            foreach (Rect part in Parts)
                pixels += part.Width * part.Height;
            return pixels;
        }
    }

    public void Measure(ReadOnlySpan<UIDrawItem> items, int width, int height)
    {
        if (m_Items.Length < items.Length)
            m_Items = new Item[Math.Max(items.Length, 2 * m_Items.Length)];
        var look = new HashCode();
        for (int i = 0; i < items.Length; i++)
        {
            int itemLook = LookOf(items[i]);
            m_Items[i] = new Item(RuntimeHelpers.GetHashCode(items[i].Graphic), itemLook, BoundsOf(items[i]));
            look.Add(itemLook);
        }
        m_Count = items.Length;
        Look = look.ToHashCode();
        Comparable = m_DrawnCount >= 0;
        m_PartCount = 0;
        if (Comparable)
            FindParts(width, height);
    }

    /// <summary>The measured list is drawn: later ones are held against it.</summary>
    public void Drawn()
    {
        (m_Drawn, m_Items) = (m_Items, m_Drawn);
        m_DrawnCount = m_Count;
    }

    /// <summary>Whether an item of the measured list may draw a pixel within <paramref name="area"/>.</summary>
    public bool Reaches(int item, Rect area)
    {
        Rect bounds = m_Items[item].Bounds;
        return bounds.X < area.XMax && area.X < bounds.XMax && bounds.Y < area.YMax && area.Y < bounds.YMax;
    }

    // The lists are matched graphic by graphic from the front and from the back; what lies between (graphics
    // shown or hidden) has changed whole.
    private void FindParts(int width, int height)
    {
        int start = 0;
        while (start < m_Count && start < m_DrawnCount && m_Items[start].Graphic == m_Drawn[start].Graphic)
            Compare(start, start++);
        int end = m_Count, drawnEnd = m_DrawnCount;
        while (end > start && drawnEnd > start && m_Items[end - 1].Graphic == m_Drawn[drawnEnd - 1].Graphic)
            Compare(--end, --drawnEnd);
        for (int i = start; i < end; i++)
            Add(m_Items[i].Bounds);
        for (int i = start; i < drawnEnd; i++)
            Add(m_Drawn[i].Bounds);
        var window = new Rect(0, 0, width, height);
        int kept = 0;
        for (int i = 0; i < m_PartCount; i++)
        {
            Rect part = m_Parts[i];
            float left = MathF.Floor(part.X), top = MathF.Floor(part.Y);
            Rect whole = new Rect(left, top, MathF.Ceiling(part.XMax) - left, MathF.Ceiling(part.YMax) - top).Intersection(window);
            if (whole.Width > 0 && whole.Height > 0)
                m_Parts[kept++] = whole;
        }
        m_PartCount = kept;
    }

    private void Compare(int item, int drawn)
    {
        if (m_Items[item].Look == m_Drawn[drawn].Look)
            return;
        Add(m_Items[item].Bounds);
        Add(m_Drawn[drawn].Bounds);
    }

    // Joins the parts it comes near; past the most parts, the last one takes it in. Parts may overlap: each is drawn whole.
    private void Add(Rect bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        for (int i = 0; i < m_PartCount; i++)
        {
            if (Near(m_Parts[i], bounds))
            {
                bounds = Union(bounds, m_Parts[i]);
                m_Parts[i] = m_Parts[--m_PartCount];
                i = -1;
            }
        }
        if (m_PartCount == MostParts)
            bounds = Union(bounds, m_Parts[--m_PartCount]);
        m_Parts[m_PartCount++] = bounds;
    }

    private static bool Near(Rect a, Rect b) =>
        a.X - NearPixels < b.XMax && b.X - NearPixels < a.XMax && a.Y - NearPixels < b.YMax && b.Y - NearPixels < a.YMax;

    private static Rect Union(Rect a, Rect b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(a.XMax, b.XMax) - left, MathF.Max(a.YMax, b.YMax) - top);
    }

    private static int LookOf(in UIDrawItem item)
    {
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(item.Graphic));
        hash.Add(item.Transform);
        hash.Add(item.Alpha);
        hash.Add(item.Clipped);
        hash.Add(item.Clip);
        hash.Add(item.SortingOrder);
        GraphicLook.Add(ref hash, item.Graphic);
        return hash.ToHashCode();
    }

    // In window pixels: the graphic's reach through its transform, within its clip.
    private static Rect BoundsOf(in UIDrawItem item)
    {
        Rect reach = GraphicReach.Of(item.Graphic);
        if (reach.Width <= 0 || reach.Height <= 0)
            return default;
        Matrix3x2 m = item.Transform;
        Vector2 a = Vector2.Transform(new Vector2(reach.X, reach.Y), m);
        Vector2 b = Vector2.Transform(new Vector2(reach.XMax, reach.Y), m);
        Vector2 c = Vector2.Transform(new Vector2(reach.X, reach.YMax), m);
        Vector2 d = Vector2.Transform(new Vector2(reach.XMax, reach.YMax), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(EdgePixels);
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(EdgePixels);
        var bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return item.Clipped ? bounds.Intersection(item.Clip) : bounds;
    }

    private readonly record struct Item(int Graphic, int Look, Rect Bounds);
}
