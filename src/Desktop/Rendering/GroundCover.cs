using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Whether a flat-topped shape lying level (a box or an upright cylinder, like the island's sea) fills the whole
/// view from above: then the backdrop behind it cannot show, and drawing it would only make the rasteriser turn away
/// a window of hidden pixels. The view's corners are cast onto the top face; a convex face holding all four holds
/// everything between them.
/// </summary>
public static class GroundCover
{
    private const float Level = 0.001f;

    public static bool FillsView(Camera camera, PrimitiveShape shape, in Matrix4x4 world, float width, float height)
    {
        if (camera.Orthographic || shape is not (PrimitiveShape.Cube or PrimitiveShape.Cylinder))
            return false;
        // The shape's own up must be the world's up, and its other axes level.
        var up = new Vector3(world.M21, world.M22, world.M23);
        if (up.Y <= 0 || MathF.Abs(up.X) > Level * up.Y || MathF.Abs(up.Z) > Level * up.Y
            || MathF.Abs(world.M12) > Level || MathF.Abs(world.M32) > Level)
            return false;
        if (!Matrix4x4.Invert(world, out Matrix4x4 inverse))
            return false;
        float top = world.Translation.Y + up.Y / 2;
        Vector3 eye = camera.Transform.Position;
        if (eye.Y <= top)
            return false;
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(width, 0), new(0, height), new(width, height)])
        {
            Ray ray = ViewProjection.ScreenPointToRay(camera, corner, width, height);
            if (ray.Direction.Y >= 0)
                return false;
            float distance = (top - eye.Y) / ray.Direction.Y;
            if (distance * ray.Direction.Length() >= camera.FarClip)
                return false;
            Vector3 local = Vector3.Transform(eye + ray.Direction * distance, inverse);
            bool inside = shape == PrimitiveShape.Cube
                ? MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f
                : local.X * local.X + local.Z * local.Z <= 0.25f;
            if (!inside)
                return false;
        }
        return true;
    }
}
