/*
 * Selects the head pieces CharacterModel adds; Bald and Helmet also leave out the full hair.
 */
namespace Orvanta.Game.World;

public enum CharacterHat
{
    None,
    Chef,
    Cap,
    SunHat,
    Beret,
    Wizard,
    Sailor,
    Bun,
    Bald,
    Helmet,
}
