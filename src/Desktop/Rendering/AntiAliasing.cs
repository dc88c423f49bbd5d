namespace Orvanta.Desktop.Rendering;

/// <summary>How edges are smoothed: multisampling when the graphics card makes it cheap, or not at all.</summary>
public enum AntiAliasing
{
    /// <summary>4× multisampling on a graphics card; none on a software renderer, where every sample costs CPU.</summary>
    Auto,
    Msaa,
    Off,
}
