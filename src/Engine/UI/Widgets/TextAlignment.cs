/*
 * Names where TextLayout puts each line horizontally, with Left as the default value.
 */
namespace Orvanta.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
