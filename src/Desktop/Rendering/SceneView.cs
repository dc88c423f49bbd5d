using System.Numerics;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Everything about the camera, the window and the backdrop that a kept scene picture depends on: it holds only while
/// this is the same. <paramref name="Backdrop"/>: the backdrop's still part is in the picture (no ground fills the view).
/// </summary>
public readonly record struct SceneView(
    Vector3 Position, Vector3 Target, Vector3 Up, float FovY, bool Orthographic, float Near, float Far, int Width, int Height,
    Engine.Core.Color Top, Engine.Core.Color Bottom, string? Pattern, bool Backdrop);
