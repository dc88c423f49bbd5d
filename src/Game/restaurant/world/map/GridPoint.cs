namespace Orvanta.Game.World;

/// <summary>A cell of the island grid.</summary>
public readonly record struct GridPoint(int x, int y)
{
    /// <summary>Every step between neighbours costs one.</summary>
    public static int Manhattan(GridPoint a, GridPoint b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    public override string ToString() => $"({x},{y})";
}
