/*
 * Identifies the event IslandMap raises when an entity enters a node.
 */
namespace Orvanta.Game.World;

public sealed class EnterNodeArgs : MapEventArgs
{
    public override MapEventId Id => MapEventId.NODE_ENTER;
}
