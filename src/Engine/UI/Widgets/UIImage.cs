using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// A filled shape or a code-drawn icon. With a <see cref="Sprite"/> the icon is drawn tinted by the colour
/// (white keeps its own colours); without one the <see cref="Shape"/> is filled with the colour.
/// </summary>
public class UIImage : UIGraphic
{
    private float m_FillAmount = 1f;

    public UIImage(string name = "Image") : base(name)
    {
    }

    public ImageShape Shape { get; set; } = ImageShape.Rect;
    public float CornerRadius { get; set; } = 16f;
    /// <summary>Degrees clockwise from twelve o'clock, for pies and arcs.</summary>
    public float StartAngle { get; set; }
    public float EndAngle { get; set; } = 360f;
    public float RingThickness { get; set; } = 8f;

    /// <summary>When set, the colour fades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? GradientColor { get; set; }

    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>When set, a soft shadow of the shape is drawn under it.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0, 6);

    /// <summary>The name of a code-drawn icon (<see cref="Icons"/>), or null for a plain shape.</summary>
    public string? Sprite { get; set; }

    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Keeps icons and circles square, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A square image that fits in the rectangle when aspect is preserved; the whole rectangle otherwise.</summary>
    public Rect DrawRect(Vector2 size)
    {
        if (!PreserveAspect)
            return new Rect(0, 0, size.X, size.Y);
        float side = MathF.Min(size.X, size.Y);
        return new Rect((size.X - side) / 2, (size.Y - side) / 2, side, side);
    }
}
