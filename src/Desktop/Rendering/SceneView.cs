using System.Numerics;

namespace Orvanta.Desktop.Rendering;

/// <summary>Everything about the camera and the window that the drawn scene depends on: a kept picture holds only while this is the same.</summary>
public readonly record struct SceneView(Vector3 Position, Vector3 Target, Vector3 Up, float FovY, bool Orthographic, float Near, float Far, int Width, int Height);
