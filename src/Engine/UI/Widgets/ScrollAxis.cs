/*
 * Chooses between vertical and horizontal scrolling, with Vertical as the default value.
 */
namespace Orvanta.Engine.UI;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}
