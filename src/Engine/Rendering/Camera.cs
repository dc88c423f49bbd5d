using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Rendering;

/// <summary>A view into the scenes; the renderer draws through the enabled camera of highest depth among the active scenes.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.FromHex(0x2B3A67);
    public int Depth { get; set; }
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
}
