using Orvanta.Engine;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Opens the game's window with the anti-aliasing asked for. "Auto" opens it plain, asks which renderer draws it and,
/// on a graphics card, opens it again with 4× multisampling; a software renderer keeps the plain window, since
/// there every sample is shaded by the CPU.
/// </summary>
public static class GameWindow
{
    private const string Title = "Orvanta";

    /// <summary>Opens the window; whether it multisamples.</summary>
    public static bool Open(int width, int height, bool vsync, AntiAliasing choice)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0);
        bool msaa = choice == AntiAliasing.Msaa;
        InitWindow(width, height, msaa ? flags | ConfigFlags.Msaa4xHint : flags);
        string? renderer = GlRenderer.Name();
        if (choice == AntiAliasing.Auto && AntiAliasingChoice.AutoUsesMsaa(renderer))
        {
            Raylib.CloseWindow();
            InitWindow(width, height, flags | ConfigFlags.Msaa4xHint);
            msaa = true;
        }
        Log.Info("Renderer: {0}; anti-aliasing {1} ({2}).", renderer ?? "unknown", msaa ? "4x multisampling" : "off", choice.ToString().ToLowerInvariant());
        return msaa;
    }

    private static void InitWindow(int width, int height, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
    }
}
