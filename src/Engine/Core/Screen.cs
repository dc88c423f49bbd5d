using Orvanta.Engine.Hosting;

namespace Orvanta.Engine.Core;

/// <summary>The running host's window size, where the game code asks for it; the default portrait size without a host.</summary>
public static class Screen
{
    public static int Width => GameHost.Current?.Screen.Width ?? ScreenSize.DefaultWidth;
    public static int Height => GameHost.Current?.Screen.Height ?? ScreenSize.DefaultHeight;
}
