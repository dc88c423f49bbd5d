using Orvanta.Engine;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Opens the game's window plain, then settles its anti-aliasing: 4× multisampling when asked for, or with "auto"
/// on a graphics card, by opening it again; a software renderer keeps the plain window, since there every sample
/// is shaded by the CPU.
/// </summary>
public sealed class GameWindow(int width, int height, bool vsync)
{
    private const string Title = "Orvanta";

    private readonly ConfigFlags m_Flags = ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0);

    /// <summary>Opens the plain window; false when there is no display to open it on. <paramref name="renderer"/>: who draws it (null when unknown).</summary>
    public bool Open(out string? renderer)
    {
        renderer = null;
        // Raylib's X11 window crashes the process, rather than failing, when there is no display to open it on.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        InitWindow(m_Flags);
        renderer = Raylib.IsWindowReady() ? GlRenderer.Name() : null;
        return Raylib.IsWindowReady();
    }

    /// <summary>Reopens the window multisampled when the choice asks for it; call before anything is loaded onto the GPU. Whether it multisamples.</summary>
    public bool SettleAntiAliasing(AntiAliasing choice, string? renderer)
    {
        bool msaa = choice == AntiAliasing.Msaa || (choice == AntiAliasing.Auto && AntiAliasingChoice.AutoUsesMsaa(renderer));
        if (msaa)
        {
            Raylib.CloseWindow();
            InitWindow(m_Flags | ConfigFlags.Msaa4xHint);
        }
        Log.Info("Renderer: {0}; anti-aliasing {1} ({2}).", renderer ?? "unknown", msaa ? "4x multisampling" : "off", choice.ToString().ToLowerInvariant());
        return msaa;
    }

    private void InitWindow(ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        // Without a display there is no window to set up; asking anything of it would crash.
        if (!Raylib.IsWindowReady())
            return;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
    }
}
