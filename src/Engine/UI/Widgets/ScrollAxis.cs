/*
 * Names the scrolling direction; Vertical is the default value.
 */
namespace Orvanta.Engine;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}
