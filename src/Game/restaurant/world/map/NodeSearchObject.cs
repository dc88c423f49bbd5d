namespace Orvanta.Game.World;

/// <summary>The context of one path request: who walks and which node types it may cross.</summary>
public readonly struct NodeSearchObject(Entity? entity, MapNodeType[]? validTypes)
{
    public Entity? entity { get; } = entity;

    public MapNodeType[]? validTypes { get; } = validTypes;

    public bool IsWalkable(MapNode node)
    {
        if (node.block || node.type == MapNodeType.Wall)
            return false;
        if (validTypes == null || validTypes.Length == 0)
            return true;
        return Array.IndexOf(validTypes, node.type) >= 0;
    }
}
