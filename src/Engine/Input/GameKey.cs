/*
 * Keys InputRouter passes to the focused element, or otherwise maps to swipes and back.
 */
namespace Orvanta.Engine;

public enum GameKey
{
    Up,
    Down,
    Left,
    Right,
    Back,
    Enter,
    Backspace,
    Tab,
}
