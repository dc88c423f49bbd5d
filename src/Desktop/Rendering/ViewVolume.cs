using System.Numerics;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// What a camera sees, in the engine's world space: shapes whose bounding sphere lies wholly outside are left out
/// of the frame, so the off-screen part of the island costs no vertex work.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 m_Eye;
    private readonly Vector3 m_Right;
    private readonly Vector3 m_Up;
    private readonly Vector3 m_Forward;
    private readonly float m_Near;
    private readonly float m_Far;
    private readonly bool m_Orthographic;
    // Perspective: sine and cosine of the half angles across and up; orthographic: the half extents.
    private readonly float m_SinX, m_CosX, m_SinY, m_CosY;
    private readonly float m_HalfWidth, m_HalfHeight;

    public ViewVolume(Camera camera, float width, float height)
    {
        var transform = camera.Transform;
        m_Eye = transform.Position;
        m_Right = transform.Right;
        m_Up = transform.Up;
        m_Forward = transform.Forward;
        m_Near = camera.NearClip;
        m_Far = camera.FarClip;
        m_Orthographic = camera.Orthographic;
        float aspect = width / MathF.Max(height, 1f);
        if (m_Orthographic)
        {
            m_HalfHeight = camera.OrthographicSize;
            m_HalfWidth = m_HalfHeight * aspect;
            return;
        }
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float tanX = tanY * aspect;
        m_CosX = 1f / MathF.Sqrt(1f + tanX * tanX);
        m_SinX = tanX * m_CosX;
        m_CosY = 1f / MathF.Sqrt(1f + tanY * tanY);
        m_SinY = tanY * m_CosY;
    }

    /// <summary>False only when the sphere is certainly out of view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        Vector3 offset = center - m_Eye;
        float depth = Vector3.Dot(offset, m_Forward);
        if (depth + radius < m_Near || depth - radius > m_Far)
            return false;
        float x = MathF.Abs(Vector3.Dot(offset, m_Right));
        float y = MathF.Abs(Vector3.Dot(offset, m_Up));
        if (m_Orthographic)
            return x <= m_HalfWidth + radius && y <= m_HalfHeight + radius;
        // Distance outside each side plane through the eye.
        return x * m_CosX - depth * m_SinX <= radius && y * m_CosY - depth * m_SinY <= radius;
    }

    /// <summary>
    /// A radius that holds a unit shape (all of them fit the unit cube) under a world matrix: half the sum of the
    /// axes' lengths reaches every corner, sheared or not.
    /// </summary>
    public static float UnitShapeRadius(in Matrix4x4 world) =>
        0.5f * (new Vector3(world.M11, world.M12, world.M13).Length() + new Vector3(world.M21, world.M22, world.M23).Length()
            + new Vector3(world.M31, world.M32, world.M33).Length());
}
