namespace Orvanta.Game.World;

/// <summary>
/// Someone stepped onto or off a node of the island grid. The map reuses one record of each kind, since
/// walkers change nodes several times a second; listeners read it during the call only.
/// </summary>
public abstract class MapEventArgs : EventArgs
{
    public virtual MapEventId Id => MapEventId.UNKNOWN;

    public MapNode node { get; private set; } = null!;

    public Entity entity { get; private set; } = null!;

    internal MapEventArgs Set(MapNode node, Entity entity)
    {
        this.node = node;
        this.entity = entity;
        return this;
    }
}
