namespace Orvanta.Game.World;

/// <summary>Something a character wears or carries besides its clothes.</summary>
public enum CharacterExtra
{
    None,
    Backpack,
    Tie,
    Camera,
    Surfboard,
    Mask,
    Beard,
    Cane,
    Glasses,
    Scarf,
}
