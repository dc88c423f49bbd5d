using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>What the recorded camera sees, in raylib's space: a shape whose bounding sphere lies wholly outside is not drawn.</summary>
public readonly struct ViewCone
{
    private readonly Vector3 m_Eye, m_Right, m_Up, m_Forward;
    private readonly float m_Near, m_Far, m_SinX, m_CosX, m_SinY, m_CosY;

    public ViewCone(RecordedCamera camera, float aspect)
    {
        m_Eye = camera.Position;
        m_Forward = Vector3.Normalize(camera.Target - camera.Position);
        m_Right = Vector3.Normalize(Vector3.Cross(m_Forward, camera.Up));
        m_Up = Vector3.Cross(m_Right, m_Forward);
        m_Near = camera.Near;
        m_Far = camera.Far;
        float tanY = MathF.Tan(camera.FovY * MathF.PI / 360f);
        float tanX = tanY * aspect;
        m_CosX = 1f / MathF.Sqrt(1f + tanX * tanX);
        m_SinX = tanX * m_CosX;
        m_CosY = 1f / MathF.Sqrt(1f + tanY * tanY);
        m_SinY = tanY * m_CosY;
    }

    public Vector3 Eye => m_Eye;

    /// <summary>A unit shape (it fits the unit cube) under a world matrix in raylib's layout, whose columns are the axes.</summary>
    public bool Sees(in Matrix4x4 transform)
    {
        var center = new Vector3(transform.M14, transform.M24, transform.M34);
        float radius = 0.5f * (new Vector3(transform.M11, transform.M21, transform.M31).Length()
            + new Vector3(transform.M12, transform.M22, transform.M32).Length() + new Vector3(transform.M13, transform.M23, transform.M33).Length());
        Vector3 offset = center - m_Eye;
        float depth = Vector3.Dot(offset, m_Forward);
        if (depth + radius < m_Near || depth - radius > m_Far)
            return false;
        float x = MathF.Abs(Vector3.Dot(offset, m_Right));
        float y = MathF.Abs(Vector3.Dot(offset, m_Up));
        return x * m_CosX - depth * m_SinX <= radius && y * m_CosY - depth * m_SinY <= radius;
    }
}
