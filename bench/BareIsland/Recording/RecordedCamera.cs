using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>
/// The camera in raylib's space, with its clip planes and backdrop colours; <paramref name="Backdrop"/> is false when
/// a level ground fills the whole view, so no backdrop can show.
/// </summary>
public readonly record struct RecordedCamera(Vector3 Position, Vector3 Target, Vector3 Up, float FovY, bool Orthographic, float Near, float Far, uint TopRgba, uint BottomRgba, bool Backdrop);
