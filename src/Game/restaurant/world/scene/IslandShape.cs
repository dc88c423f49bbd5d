using System.Numerics;

namespace Orvanta.Game.World;

/// <summary>
/// The island's outline: overlapping ovals laid along the road from the pier to the far end, so every walkable node
/// and shop plot of the layout stands on grass.
/// </summary>
public sealed class IslandShape
{
    public static readonly IslandShape Sunny = new(
    [
        (new Vector2(27, -27), new Vector2(19, 14)),
        (new Vector2(8, -12), new Vector2(18, 16)),
        (new Vector2(-12, 6), new Vector2(18, 16)),
        (new Vector2(-33, 23), new Vector2(21, 15)),
    ]);

    public IslandShape(IReadOnlyList<(Vector2 Center, Vector2 Radius)> ovals) => Ovals = ovals;

    public IReadOnlyList<(Vector2 Center, Vector2 Radius)> Ovals { get; }

    /// <summary>How deep a ground point lies inside: below 1 is on the island, 0 the middle of an oval.</summary>
    public float Depth(float x, float z)
    {
        float best = float.MaxValue;
        foreach (var (center, radius) in Ovals)
        {
            float dx = (x - center.X) / radius.X, dz = (z - center.Y) / radius.Y;
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return best;
    }

    public bool Contains(float x, float z, float margin = 0f)
    {
        foreach (var (center, radius) in Ovals)
        {
            float dx = (x - center.X) / (radius.X - margin), dz = (z - center.Y) / (radius.Y - margin);
            if (dx * dx + dz * dz < 1f)
                return true;
        }
        return false;
    }
}
