using System.Numerics;
using Orvanta.Desktop.Input;
using Orvanta.Desktop.Window;
using Orvanta.Engine.Core;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Opens the game's window, then settles its anti-aliasing: 4× multisampling when asked for, or with "auto" on a
/// graphics card, by opening it again when it was opened without; a software renderer keeps the plain window,
/// since there every sample is shaded by the CPU. F11 and Alt+Enter switch it between a window and the whole screen
/// (borderless, so the desktop's resolution is kept); it remembers the windowed placement to restore it next time.
/// </summary>
public sealed class GameWindow(int width, int height, bool vsync)
{
    private const string Title = "Orvanta";
    // An X server left without clients resets itself and turns new ones away for a moment.
    private const int ReopenTries = 40;
    private static readonly TimeSpan s_ReopenPause = TimeSpan.FromMilliseconds(50);

    // The smallest window whose text stays readable: the restaurant's 1080 x 1920 layout keeps a third of its size or close.
    private const int MinimumWidth = 360;
    private const int MinimumHeight = 600;

    private readonly ConfigFlags m_Flags = ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0);
    private bool m_Msaa;
    private WindowPlacement m_Windowed = new(0, 0, width, height, false);

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The windowed size and position last seen, with whether it is full screen now.</summary>
    public WindowPlacement Placement => m_Windowed with { Fullscreen = Fullscreen };

    /// <summary>Puts the window where the player left it; the size only when <paramref name="withSize"/> (the command line's size wins), the position only when it is on a monitor.</summary>
    public void Restore(WindowPlacement placement, bool withSize)
    {
        if (withSize)
            Raylib.SetWindowSize(placement.Width, placement.Height);
        if (OnAMonitor(new Vector2(placement.X, placement.Y)))
            Raylib.SetWindowPosition(placement.X, placement.Y);
        Track();
        if (placement.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Each frame: the fullscreen keys, and the windowed placement while there is a window.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (InputFeeder.AltHeld && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            Raylib.ToggleBorderlessWindowed();
        Track();
    }

    private void Track()
    {
        if (Fullscreen || Raylib.IsWindowMinimized())
            return;
        Vector2 position = Raylib.GetWindowPosition();
        m_Windowed = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static bool OnAMonitor(Vector2 point)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(i);
            if (point.X >= origin.X && point.Y >= origin.Y && point.X < origin.X + Raylib.GetMonitorWidth(i) && point.Y < origin.Y + Raylib.GetMonitorHeight(i))
                return true;
        }
        return false;
    }

    public bool Multisampled => m_Msaa;

    /// <summary>Opens the window, multisampled or not; false when there is no display to open it on. <paramref name="renderer"/>: who draws it (null when unknown).</summary>
    public bool Open(bool msaa, out string? renderer)
    {
        renderer = null;
        // Raylib's X11 window crashes the process, rather than failing, when there is no display to open it on.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        if (!InitWindow(msaa))
            return false;
        renderer = GlRenderer.Name();
        return true;
    }

    /// <summary>Reopens the window when the choice wants other multisampling than it has; call before anything is loaded onto the GPU. False when no window could be had.</summary>
    public bool SettleAntiAliasing(AntiAliasing choice, string? renderer)
    {
        bool wanted = choice == AntiAliasing.Msaa || (choice == AntiAliasing.Auto && AntiAliasingChoice.AutoUsesMsaa(renderer));
        if (wanted != m_Msaa)
        {
            Raylib.CloseWindow();
            if (!Reopen(wanted) && (!wanted || !Reopen(false)))
                return false;
        }
        Log.Info("Renderer: {0}; anti-aliasing {1} ({2}).", renderer ?? "unknown", m_Msaa ? "4x multisampling" : "off", choice.ToString().ToLowerInvariant());
        return true;
    }

    private bool Reopen(bool msaa)
    {
        for (int i = 0; i < ReopenTries; i++)
        {
            if (InitWindow(msaa))
                return true;
            Raylib.CloseWindow();
            Thread.Sleep(s_ReopenPause);
        }
        Log.Warning("The window could not be opened again {0} multisampling.", msaa ? "with" : "without");
        return false;
    }

    private bool InitWindow(bool msaa)
    {
        Raylib.SetConfigFlags(msaa ? m_Flags | ConfigFlags.Msaa4xHint : m_Flags);
        Raylib.InitWindow(width, height, Title);
        // Without a display there is no window to set up; asking anything of it would crash.
        if (!Raylib.IsWindowReady())
            return false;
        m_Msaa = msaa;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        return true;
    }
}
