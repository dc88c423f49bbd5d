namespace Orvanta.Desktop;

/// <summary>How a frame reaches the window: not at all (the window keeps the last one), drawn whole, or drawn again only where it changed.</summary>
public enum FrameShow
{
    Keep,
    Whole,
    Part,
}
