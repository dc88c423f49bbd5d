using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Window points to rays and world points to window points for a camera, matching how the renderer projects:
/// vertical field of view, aspect from the window, pixels with Y down.
/// </summary>
public static class ViewProjection
{
    /// <summary>The ray from the camera through a window point.</summary>
    public static Ray ScreenPointToRay(Camera camera, Vector2 screen, float width, float height)
    {
        var transform = camera.Transform;
        float ndcX = 2f * screen.X / width - 1f;
        float ndcY = 1f - 2f * screen.Y / height;
        float aspect = width / height;
        Vector3 right = transform.Right, up = transform.Up, forward = transform.Forward;
        if (camera.Orthographic)
        {
            float half = camera.OrthographicSize;
            Vector3 origin = transform.Position + right * (ndcX * half * aspect) + up * (ndcY * half);
            return new Ray(origin, forward);
        }
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Vector3 direction = forward + right * (ndcX * tan * aspect) + up * (ndcY * tan);
        return new Ray(transform.Position, Vector3.Normalize(direction));
    }

    /// <summary>The window point of a world point and its depth along the view; false when it lies behind the camera.</summary>
    public static bool WorldToScreenPoint(Camera camera, Vector3 world, float width, float height, out Vector2 screen, out float depth)
    {
        var transform = camera.Transform;
        Vector3 offset = world - transform.Position;
        depth = Vector3.Dot(offset, transform.Forward);
        float x = Vector3.Dot(offset, transform.Right);
        float y = Vector3.Dot(offset, transform.Up);
        float aspect = width / height;
        float ndcX, ndcY;
        if (camera.Orthographic)
        {
            float half = camera.OrthographicSize;
            ndcX = x / (half * aspect);
            ndcY = y / half;
        }
        else
        {
            if (depth <= camera.NearClip)
            {
                screen = default;
                return false;
            }
            float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            ndcX = x / (depth * tan * aspect);
            ndcY = y / (depth * tan);
        }
        screen = new Vector2((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height);
        return true;
    }

    /// <summary>World units covered by one window pixel at a depth in front of the camera.</summary>
    public static float WorldUnitsPerPixel(Camera camera, float depth, float height) =>
        camera.Orthographic
            ? camera.OrthographicSize * 2f / height
            : 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / height;
}
