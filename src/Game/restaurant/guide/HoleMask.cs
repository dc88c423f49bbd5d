using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Guide;

/// <summary>
/// A full-screen shade whose hole rectangles let presses through to the controls below; outside them it shields
/// the controls but hands presses on to the scene. While it has holes it is drawn as bands around them, so the
/// holes are cut out of the drawn layer; without holes it stays an invisible shield.
/// </summary>
public sealed class HoleMask : UIElement
{
    private readonly List<Rect> m_Holes = new();
    private readonly List<UIImage> m_Bands = new();
    private readonly List<UIImage> m_Frames = new();
    private readonly List<float> m_Cuts = new();
    private readonly List<(float Start, float End)> m_Spans = new();
    private int m_BandCount;
    private Rect m_LaidOutFor;
    private bool m_Dirty;

    public HoleMask(string name = "HoleMask") : base(name)
    {
        RaycastTarget = true;
        PassesPressesToScene = true;
        Stretch();
    }

    public Color ShadeColor { get; set; } = new(0.04f, 0.03f, 0.1f, 0.55f);

    /// <summary>The glowing edge drawn round each hole, so the opening reads as the thing to tap.</summary>
    public Color FrameColor { get; set; } = Color.FromHex(0xFFD23F);

    public const float FrameWidth = 4f;

    public IReadOnlyList<Rect> Holes => m_Holes;

    /// <summary>The drawn bands, for checks of the cut-out.</summary>
    public int BandCount => m_BandCount;

    public void SetHoles(ReadOnlySpan<Rect> holes)
    {
        if (SameHoles(holes))
            return;
        m_Holes.Clear();
        foreach (var hole in holes)
            m_Holes.Add(hole);
        m_Dirty = true;
    }

    public void ClearHoles()
    {
        if (m_Holes.Count == 0)
            return;
        m_Holes.Clear();
        m_Dirty = true;
    }

    /// <summary>A press is let through exactly when it falls inside a hole.</summary>
    public bool IsInHole(System.Numerics.Vector2 point)
    {
        foreach (var hole in m_Holes)
        {
            if (hole.Contains(point))
                return true;
        }
        return false;
    }

    protected override bool IsRaycastLocationValid(System.Numerics.Vector2 point) => !IsInHole(point);

    public override void Update(float deltaTime)
    {
        Rect area = WorldRect;
        if (!m_Dirty && area == m_LaidOutFor)
            return;
        m_Dirty = false;
        m_LaidOutFor = area;
        LayOutBands(area);
    }

    // Cuts the area into rows at every hole edge; in each row the shade covers what no hole covers.
    private void LayOutBands(Rect area)
    {
        m_BandCount = 0;
        if (m_Holes.Count > 0)
        {
            m_Cuts.Clear();
            m_Cuts.Add(area.Y);
            m_Cuts.Add(area.YMax);
            foreach (var hole in m_Holes)
            {
                m_Cuts.Add(Math.Clamp(hole.Y, area.Y, area.YMax));
                m_Cuts.Add(Math.Clamp(hole.YMax, area.Y, area.YMax));
            }
            m_Cuts.Sort();
            for (int i = 0; i + 1 < m_Cuts.Count; i++)
            {
                float top = m_Cuts[i];
                float bottom = m_Cuts[i + 1];
                if (bottom - top > 0.01f)
                    ShadeRow(area, top, bottom);
            }
        }
        for (int i = 0; i < m_Bands.Count; i++)
            m_Bands[i].Visible = i < m_BandCount;
        FrameHoles(area);
    }

    // Four thin strips just outside each hole, laid over the shade.
    private void FrameHoles(Rect area)
    {
        int used = 0;
        foreach (var hole in m_Holes)
        {
            float x = hole.X - area.X, y = hole.Y - area.Y;
            Strip(ref used, x - FrameWidth, y - FrameWidth, hole.Width + 2 * FrameWidth, FrameWidth);
            Strip(ref used, x - FrameWidth, y + hole.Height, hole.Width + 2 * FrameWidth, FrameWidth);
            Strip(ref used, x - FrameWidth, y, FrameWidth, hole.Height);
            Strip(ref used, x + hole.Width, y, FrameWidth, hole.Height);
        }
        for (int i = 0; i < m_Frames.Count; i++)
            m_Frames[i].Visible = i < used;
    }

    /// <summary>A side that would cross another hole's opening (holes that overlap) is left out.</summary>
    private void Strip(ref int used, float x, float y, float width, float height)
    {
        var world = new Rect(m_LaidOutFor.X + x, m_LaidOutFor.Y + y, width, height);
        foreach (var hole in m_Holes)
        {
            if (world.X < hole.XMax && hole.X < world.XMax && world.Y < hole.YMax && hole.Y < world.YMax)
                return;
        }
        if (used == m_Frames.Count)
            m_Frames.Add(Add(new UIImage("Frame" + used) { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = System.Numerics.Vector2.Zero, Pivot = System.Numerics.Vector2.Zero }));
        var strip = m_Frames[used++];
        strip.Color = FrameColor;
        strip.AnchoredPosition = new System.Numerics.Vector2(x, y);
        strip.SizeDelta = new System.Numerics.Vector2(width, height);
    }

    private void ShadeRow(Rect area, float top, float bottom)
    {
        m_Spans.Clear();
        foreach (var hole in m_Holes)
        {
            if (hole.Y < bottom && hole.YMax > top)
                m_Spans.Add((Math.Max(hole.X, area.X), Math.Min(hole.XMax, area.XMax)));
        }
        m_Spans.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        float x = area.X;
        foreach (var (start, end) in m_Spans)
        {
            if (start > x)
                AddBand(area, x, top, start, bottom);
            x = Math.Max(x, end);
        }
        if (area.XMax > x)
            AddBand(area, x, top, area.XMax, bottom);
    }

    private void AddBand(Rect area, float left, float top, float right, float bottom)
    {
        if (m_BandCount == m_Bands.Count)
            m_Bands.Add(Add(new UIImage("Band" + m_Bands.Count) { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = System.Numerics.Vector2.Zero, Pivot = System.Numerics.Vector2.Zero }));
        var band = m_Bands[m_BandCount++];
        band.Color = ShadeColor;
        band.AnchoredPosition = new System.Numerics.Vector2(left - area.X, top - area.Y);
        band.SizeDelta = new System.Numerics.Vector2(right - left, bottom - top);
    }

    private bool SameHoles(ReadOnlySpan<Rect> holes)
    {
        if (holes.Length != m_Holes.Count)
            return false;
        for (int i = 0; i < holes.Length; i++)
        {
            if (holes[i] != m_Holes[i])
                return false;
        }
        return true;
    }
}
