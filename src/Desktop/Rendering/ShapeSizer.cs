using System.Numerics;
using Orvanta.Engine.Rendering;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>How many pixels a unit shape covers on screen under a world matrix, and so which mesh detail it gets.</summary>
public readonly struct ShapeSizer(Camera camera, int height)
{
    private readonly Vector3 m_Eye = camera.Transform.Position;
    private readonly bool m_Orthographic = camera.Orthographic;
    // Screen pixels one world unit covers one unit in front of the camera (or anywhere, for an orthographic one).
    private readonly float m_PixelsPerUnit = camera.Orthographic
        ? height / (2 * camera.OrthographicSize)
        : height / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));

    public Vector3 Eye => m_Eye;

    /// <summary>The largest extent of a unit shape under this world matrix, in pixels at its distance.</summary>
    public float Pixels(in Matrix4x4 world)
    {
        float extent = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        if (m_Orthographic)
            return extent * m_PixelsPerUnit;
        float distance = MathF.Max(Vector3.Distance(m_Eye, world.Translation), 0.01f);
        return extent * m_PixelsPerUnit / distance;
    }

    public MeshDetail Detail(PrimitiveShape shape, in Matrix4x4 world) =>
        MeshShapes.HasDetail(shape) ? MeshLibrary.DetailFor(shape, Pixels(world)) : MeshDetail.Low;
}
