namespace Orvanta.Game.World;

/// <summary>What a grid cell of the island is; cells not in the layout stay walls.</summary>
public enum MapNodeType
{
    Wall = 0,
    Road = 1,
    /// <summary>A counter: where a visitor orders and is served.</summary>
    Shop = 2,
    /// <summary>An exit lane: only leaving visitors walk it.</summary>
    Out = 3,
    /// <summary>A queue place in front of a counter.</summary>
    Queue = 4,
}
