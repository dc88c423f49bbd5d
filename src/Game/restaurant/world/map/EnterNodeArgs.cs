/*
 * Tags a map event as NODE_ENTER, adding no data itself.
 */
namespace Restaurant;

public sealed class EnterNodeArgs : MapEventArgs
{
    public override MapEventId Id => MapEventId.NODE_ENTER;
}
