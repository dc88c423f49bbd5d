/*
 * Selects where a label's text sits vertically; UILabel starts with Middle.
 */
namespace Orvanta.Engine;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
