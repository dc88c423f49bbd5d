namespace Orvanta.Game.World;

/// <summary>One non-wall node of the stored layout.</summary>
public sealed class SerializeRoadNodeData(int x, int y, MapNodeType type, int shopIndex)
{
    public int x = x;
    public int y = y;
    public MapNodeType type = type;

    /// <summary>-1 when the node belongs to no shop position.</summary>
    public int shopIndex = shopIndex;
}
