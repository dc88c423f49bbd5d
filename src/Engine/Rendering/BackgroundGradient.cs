using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Rendering;

/// <summary>A vertical gradient drawn behind everything a camera sees.</summary>
public sealed class BackgroundGradient : Component
{
    public Color Top { get; set; } = Color.FromHex(0x6A8DFF);
    public Color Bottom { get; set; } = Color.FromHex(0x2B3A67);
    /// <summary>Soft decorations drawn over the gradient (for example "bubbles", "stripes", "stars"); the renderer knows the names.</summary>
    public string Pattern { get; set; } = string.Empty;
}
