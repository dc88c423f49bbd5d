namespace Orvanta.Engine.Core;

/// <summary>The window's size in pixels for one run of the game; the window sets it each frame.</summary>
public sealed class ScreenSize
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
}
