using System.Numerics;
using Raylib_cs;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (Z forward) and Raylib right-handed, so positions and matrices are mirrored in Z on the
/// way in; Raylib-cs also stores raylib's column-vector matrices, the transpose of System.Numerics' layout.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 s_FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 Transform(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(s_FlipZ * engineWorld * s_FlipZ);

    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Camera3D Camera(Camera camera)
    {
        var transform = camera.Transform;
        Vector3 position = Point(transform.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + Point(transform.Forward),
            Up = Point(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2 : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
