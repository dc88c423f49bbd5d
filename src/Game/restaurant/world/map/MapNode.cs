using System.Numerics;
using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>One cell of the island grid and who stands on it.</summary>
public sealed class MapNode
{
    public MapNode(IslandMap map, GridPoint point, Vector2 pos)
    {
        this.map = map;
        this.point = point;
        this.pos = pos;
    }

    public GridPoint point { get; }

    public IslandMap map { get; }

    public MapNodeType type { get; internal set; }

    /// <summary>Position on the ground plane; the world point is (pos.X, 0, pos.Y).</summary>
    public Vector2 pos { get; }

    /// <summary>Closed for walking: the queue places of a position without an open shop.</summary>
    public bool block { get; set; }

    public int shopIndex { get; internal set; }

    public List<Entity> entities { get; } = new();

    public Entity? entity => entities.Count == 0 ? null : entities[0];

    public Vector3 WorldPoint => new(pos.X, 0f, pos.Y);

    public float Distance(EntityLogic entity)
    {
        Vector3 local = entity.Transform.LocalPosition;
        return Vector2.Distance(pos, new Vector2(local.X, local.Z));
    }

    /// <summary>A queue place or counter someone stands on.</summary>
    public bool IsJam() => (type == MapNodeType.Queue || type == MapNodeType.Shop) && entities.Count > 0;

    /// <summary>Leaves the node the entity stands on first, so listeners hear leave before enter.</summary>
    public void Enter(Entity entity)
    {
        entity.currentMapNode?.Leave(entity);
        entity.currentMapNode = this;
        entities.Add(entity);
        map.OnEntityEnterNode(this, entity);
    }

    /// <summary>The entity keeps this node as its current one until it enters another.</summary>
    public void Leave(Entity entity)
    {
        entities.Remove(entity);
        map.OnEntityLeaveNode(this, entity);
    }

    public void Clear() => entities.Clear();

    public override string ToString() => point.ToString();
}
