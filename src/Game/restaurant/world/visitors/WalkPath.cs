namespace Orvanta.Game.World;

/// <summary>The nodes of a walk, in order; its list is kept and refilled, and sized once for the island's longest ways.</summary>
public sealed class WalkPath
{
    public const int TypicalCapacity = 256;

    public List<MapNode> path { get; } = new(TypicalCapacity);

    public int Count => path.Count;
}
