using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to the horizontal plane at a height; null when the ray never meets it.</summary>
    public float? IntersectGround(float height = 0f)
    {
        if (MathF.Abs(Direction.Y) < 1e-6f)
            return null;
        float distance = (height - Origin.Y) / Direction.Y;
        return distance >= 0 ? distance : null;
    }
}
