/*
 * Chooses where TextLayout.Place puts each line horizontally; Left is the default.
 */
namespace Orvanta.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
