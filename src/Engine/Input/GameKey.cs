/*
 * Lists the keys InputRouter.KeyPressed passes to the focused element or turns into swipes and
 * back presses.
 */
namespace Orvanta.Engine.Input;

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
