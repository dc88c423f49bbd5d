using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// A clipped viewport over a longer <see cref="Content"/> along one axis. Drags move the content with the finger,
/// stretch elastically past the ends and spring back; a released drag carries on with decaying speed.
/// The offset is how far the content is scrolled from its start, 0 to <see cref="MaxOffset"/>.
/// </summary>
public class UIScrollView : UIElement
{
    private const float WheelStep = 80f;
    private const float VelocityStop = 1f;

    private float m_Offset;
    private float m_PreviousOffset;
    private float m_Velocity;
    private float m_ContentSize;
    private bool m_Dragging;
    private float m_DragStartPointer;
    private float m_DragStartOffset;

    public UIScrollView(string name = "ScrollView", ScrollAxis axis = ScrollAxis.Vertical) : base(name)
    {
        RaycastTarget = true;
        ClipChildren = true;
        Axis = axis;
        Content = Add(new UIElement("Content"));
        Content.Pivot = Vector2.Zero;
        if (axis == ScrollAxis.Vertical)
        {
            Content.AnchorMin = Vector2.Zero;
            Content.AnchorMax = new Vector2(1, 0);
        }
        else
        {
            Content.AnchorMin = Vector2.Zero;
            Content.AnchorMax = new Vector2(0, 1);
        }
        ContentSize = 0;
    }

    public ScrollAxis Axis { get; }

    /// <summary>Lay list items out under this element, from its top-left corner.</summary>
    public UIElement Content { get; }

    public bool Elastic { get; set; } = true;
    /// <summary>Seconds the spring takes to pull overstretched content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of speed kept after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Length of the content along the axis, in layout units.</summary>
    public float ContentSize
    {
        get => m_ContentSize;
        set
        {
            m_ContentSize = MathF.Max(0, value);
            Content.SizeDelta = Axis == ScrollAxis.Vertical ? new Vector2(0, m_ContentSize) : new Vector2(m_ContentSize, 0);
        }
    }

    public float ViewSize => Axis == ScrollAxis.Vertical ? LocalRect.Height : LocalRect.Width;

    public float MaxOffset => MathF.Max(0, m_ContentSize - ViewSize);

    public float Offset => m_Offset;

    public float Velocity => m_Velocity;

    public bool IsDragging => m_Dragging;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? Math.Clamp(m_Offset / MaxOffset, 0f, 1f) : 0f;
        set => ScrollTo(value);
    }

    public override bool HandlesDrag => true;

    public void ScrollTo(float normalized)
    {
        m_Velocity = 0;
        SetOffset(Math.Clamp(normalized, 0f, 1f) * MaxOffset);
    }

    /// <summary>Scrolls so the element (somewhere under <see cref="Content"/>) starts at the top or left of the view, as far as the content allows.</summary>
    public void ScrollTo(UIElement element)
    {
        Rect content = Content.WorldRect;
        Rect target = element.WorldRect;
        Rect contentLocal = Content.LocalRect;
        float start = Axis == ScrollAxis.Vertical
            ? (target.Y - content.Y) * Ratio(contentLocal.Height, content.Height)
            : (target.X - content.X) * Ratio(contentLocal.Width, content.Width);
        m_Velocity = 0;
        SetOffset(Math.Clamp(start, 0f, MaxOffset));
    }

    public override void OnPointerDown(PointerEvent e) => m_Velocity = 0;

    public override void OnBeginDrag(PointerEvent e)
    {
        m_Dragging = true;
        m_Velocity = 0;
        m_DragStartPointer = Along(e.PressPosition);
        m_DragStartOffset = m_Offset;
        m_PreviousOffset = m_Offset;
    }

    public override void OnDrag(PointerEvent e)
    {
        float raw = m_DragStartOffset - (Along(e.Position) - m_DragStartPointer);
        float clamped = Math.Clamp(raw, 0f, MaxOffset);
        SetOffset(Elastic ? clamped + RubberBand(raw - clamped, ViewSize) : clamped);
    }

    public override void OnEndDrag(PointerEvent e) => m_Dragging = false;

    public override bool OnScroll(float amount)
    {
        m_Velocity = 0;
        SetOffset(Math.Clamp(m_Offset - amount * WheelStep, 0f, MaxOffset));
        return true;
    }

    public override void Update(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        if (m_Dragging)
        {
            float instant = (m_Offset - m_PreviousOffset) / deltaTime;
            m_Velocity += (instant - m_Velocity) * MathF.Min(1f, deltaTime * 10f);
            m_PreviousOffset = m_Offset;
            return;
        }
        float max = MaxOffset;
        float target = Math.Clamp(m_Offset, 0f, max);
        if (m_Offset != target)
        {
            if (!Elastic)
            {
                m_Velocity = 0;
                SetOffset(target);
                return;
            }
            float next = SmoothDamp(m_Offset, target, ref m_Velocity, Elasticity, deltaTime);
            if (MathF.Abs(next - target) < 0.5f)
            {
                next = target;
                m_Velocity = 0;
            }
            SetOffset(next);
            return;
        }
        if (!Inertia || MathF.Abs(m_Velocity) < VelocityStop)
        {
            m_Velocity = 0;
            return;
        }
        float moved = m_Offset + m_Velocity * deltaTime;
        m_Velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (!Elastic && (moved < 0 || moved > max))
        {
            moved = Math.Clamp(moved, 0f, max);
            m_Velocity = 0;
        }
        SetOffset(moved);
    }

    private void SetOffset(float offset)
    {
        m_Offset = offset;
        Content.AnchoredPosition = Axis == ScrollAxis.Vertical ? new Vector2(0, -offset) : new Vector2(-offset, 0);
    }

    private float Along(Vector2 point) => Axis == ScrollAxis.Vertical ? point.Y : point.X;

    private static float Ratio(float local, float world) => world == 0 ? 1f : local / world;

    /// <summary>Resistance grows with the overstretch so the content never leaves the view.</summary>
    private static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0)
            return 0;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
