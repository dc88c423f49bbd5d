/*
 * Vertical placement of text in its rectangle; UILabel starts with Middle.
 */
namespace Orvanta.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
