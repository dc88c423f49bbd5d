using System.Numerics;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Guide;

/// <summary>The tutorial's pointing hand: it follows a screen control or a scene object and taps at it.</summary>
public sealed class UIGuidePointer : UIElement
{
    public const float Size = 100f;

    // The fingertip of the hand icon, so it turns about the point it shows.
    private static readonly Vector2 s_Tip = new(0.47f, 0.05f);

    private readonly UI_Guide m_Owner;
    private readonly UIImage m_Hand;
    private UIElement? m_Control;
    private GameObject? m_Object;
    private BoxCollider? m_ObjectShape;
    private Vector2 m_Offset;
    private float m_Time;

    public UIGuidePointer(UI_Guide owner, string name = "Pointer") : base(name)
    {
        m_Owner = owner;
        AnchorMin = AnchorMax = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        m_Hand = Add(new UIImage("Hand") { Sprite = Icons.Hand, PreserveAspect = true, Pivot = s_Tip, Placement = Placement.TopLeft.Square(Size) });
        Visible = false;
    }

    public Vector2 Target { get; private set; }

    /// <summary>At a screen control's centre plus the offset, and shown.</summary>
    public void PointTo(UIElement control, Vector2 offset)
    {
        m_Control = control;
        m_Object = null;
        m_Offset = offset;
        Follow();
        Show();
    }

    /// <summary>At a scene object's screen position plus the offset, and shown.</summary>
    public void PointTo(GameObject target, Vector2 offset)
    {
        m_Object = target;
        m_ObjectShape = target.GetComponent<BoxCollider>();
        m_Control = null;
        m_Offset = offset;
        Follow();
        Show();
    }

    /// <summary>Down 180°, left 90°, right −90°, up 0°; any other direction changes nothing.</summary>
    public void SetDirection(UGui.Direction direction)
    {
        float? angle = direction switch
        {
            UGui.Direction.bottom => 180f,
            UGui.Direction.left => 90f,
            UGui.Direction.right => -90f,
            UGui.Direction.top => 0f,
            _ => null,
        };
        if (angle is float degrees)
            m_Hand.Rotation = degrees;
    }

    public float Direction => m_Hand.Rotation;

    public void Show() => Visible = true;

    public void Hide()
    {
        Visible = false;
        m_Control = null;
        m_Object = null;
    }

    public override void Update(float deltaTime)
    {
        Follow();
        // A tapping motion towards the target.
        m_Time += deltaTime;
        float push = 11f * (0.5f + 0.5f * MathF.Sin(m_Time * 7f));
        Vector2 along = Vector2.Transform(new Vector2(0, push), Matrix3x2.CreateRotation(m_Hand.Rotation * MathF.PI / 180f));
        m_Hand.AnchoredPosition = along;
    }

    /// <summary>The middle of what can be tapped: the object's tap box when it has one.</summary>
    private static Vector3 PointOf(GameObject target, BoxCollider? shape) =>
        shape == null ? target.Transform.Position : target.Transform.TransformPoint(shape.Center);

    private void Follow()
    {
        if (m_Control != null)
            Target = m_Owner.ElementCentreInGuide(m_Control) + m_Offset;
        else if (m_Object != null && !m_Object.IsDestroyed)
            Target = m_Owner.WorldToGuide(PointOf(m_Object, m_ObjectShape)) + m_Offset;
        AnchoredPosition = Target;
    }
}
