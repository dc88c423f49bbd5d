namespace Orvanta.Game.World;

/// <summary>What stands at a shop position: an open shop or a locked field.</summary>
public abstract class Building : Entity
{
    public abstract int PositionIndex { get; }
}
