/*
 * Marks a map event as NODE_LEAVE, overriding the base UNKNOWN id.
 */
namespace Orvanta.Game.World;

public sealed class LeaveNodeArgs : MapEventArgs
{
    public override MapEventId Id => MapEventId.NODE_LEAVE;
}
