using System.Numerics;
using System.Text;
using Orvanta.Engine.Input;
using Raylib_cs;

namespace Orvanta.Desktop.Input;

/// <summary>
/// Turns this frame's mouse and keyboard into engine input: the left button is the finger, the wheel scrolls,
/// arrows and W/A/S/D swipe, Escape (and Backspace outside a text box) is the back key, typed characters go to the focused box.
/// </summary>
public sealed class InputFeeder(InputRouter input)
{
    private Vector2 m_LastMouse;

    public void Feed()
    {
        Vector2 mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PointerDown(mouse);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && mouse != m_LastMouse)
            input.PointerMove(mouse);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.PointerUp(mouse);
        m_LastMouse = mouse;

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Scroll(wheel, mouse);

        bool typing = input.Focused != null;
        if (Pressed(KeyboardKey.Up) || (!typing && Pressed(KeyboardKey.W)))
            input.KeyPressed(GameKey.Up);
        if (Pressed(KeyboardKey.Down) || (!typing && Pressed(KeyboardKey.S)))
            input.KeyPressed(GameKey.Down);
        if (Pressed(KeyboardKey.Left) || (!typing && Pressed(KeyboardKey.A)))
            input.KeyPressed(GameKey.Left);
        if (Pressed(KeyboardKey.Right) || (!typing && Pressed(KeyboardKey.D)))
            input.KeyPressed(GameKey.Right);
        if (Pressed(KeyboardKey.Escape))
            input.KeyPressed(GameKey.Back);
        if (Pressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.KeyPressed(typing ? GameKey.Backspace : GameKey.Back);
        // Alt+Enter belongs to the window (full screen), not to the game.
        if (!AltHeld && (Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter)))
            input.KeyPressed(GameKey.Enter);

        Span<char> chars = stackalloc char[2];
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!typing || !Rune.IsValid(codepoint))
                continue;
            int count = new Rune(codepoint).EncodeToUtf16(chars);
            for (int i = 0; i < count; i++)
                input.TextInput(chars[i]);
        }
    }

    public static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
}
