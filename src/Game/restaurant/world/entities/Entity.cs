using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>Base of the restaurant's moving and placed entities: the grid node it stands on.</summary>
public abstract class Entity : EntityLogic
{
    public MapNode? currentMapNode { get; set; }
}
