using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>A pointer position in the coordinates of the form group that receives it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public bool Dragging { get; internal set; }
}
