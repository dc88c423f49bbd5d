namespace Restaurant;

/// <summary>The nodes of a walk, in order; its list is kept and refilled.</summary>
public sealed class WalkPath
{
    public List<MapNode> path { get; } = new();

    public int Count => path.Count;
}
