/*
 * Lists the head wear a CharacterLook can name; None is default.
 */
namespace Restaurant;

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
