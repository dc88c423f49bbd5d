namespace Orvanta.Game.World;

/// <summary>The kind of a tappable island object.</summary>
public enum SceneObjectType
{
    NONE = 0,
    QUEUE = 1,
    ENTER = 2,
    SHOP = 3,
    FIELD = 4,
    MANAGER = 5,
}
