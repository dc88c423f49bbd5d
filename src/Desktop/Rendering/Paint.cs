/*
 * Blends two colours channel by channel over a band of Y, or gives one colour throughout when the
 * band has no height.
 */
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>A fill colour that may fade vertically between two colours over a band of the local Y axis.</summary>
public readonly struct Paint
{
    private readonly RColor m_Top;
    private readonly RColor m_Bottom;
    private readonly float m_Y;
    private readonly float m_Height;

    public Paint(RColor top, RColor bottom, float y, float height)
    {
        m_Top = top;
        m_Bottom = bottom;
        m_Y = y;
        m_Height = height;
    }

    public Paint(RColor color) : this(color, color, 0, 0)
    {
    }

    /// <summary>
    /// A zero or negative height counts as solid, which also keeps At from dividing by zero.
    /// </summary>
    public bool IsSolid => m_Height <= 0 || (m_Top.R == m_Bottom.R && m_Top.G == m_Bottom.G && m_Top.B == m_Bottom.B && m_Top.A == m_Bottom.A);

    public RColor At(float y)
    {
        if (IsSolid)
            return m_Top;
        // Clamping holds the end colours outside the band: with m_Y 10 and m_Height 20, y 15 gives
        // 0.25 and y 40 gives 1.
        float t = Math.Clamp((y - m_Y) / m_Height, 0f, 1f);
        return new RColor(
            (byte)(m_Top.R + (m_Bottom.R - m_Top.R) * t),
            (byte)(m_Top.G + (m_Bottom.G - m_Top.G) * t),
            (byte)(m_Top.B + (m_Bottom.B - m_Top.B) * t),
            (byte)(m_Top.A + (m_Bottom.A - m_Top.A) * t));
    }
}
