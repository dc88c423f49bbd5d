/*
 * Tells map events apart; MapEventArgs reports UNKNOWN unless a subclass overrides Id.
 */
namespace Orvanta.Game.World;

public enum MapEventId
{
    UNKNOWN = 0,
    NODE_ENTER = 1,
    NODE_LEAVE = 2,
}
