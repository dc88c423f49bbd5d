using System.Numerics;

namespace Orvanta.Engine;

/// <summary>An element the renderer draws. Containers stay plain <see cref="UIElement"/>s.</summary>
public abstract class UIGraphic : UIElement
{
    protected UIGraphic(string name) : base(name)
    {
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour actually drawn; widgets darken or grey it to show their state.</summary>
    public virtual Color DrawColor => Color;

    /// <summary>Extra scale for drawing only (a held button shrinks a little); layout and hit tests ignore it.</summary>
    public virtual Vector2 VisualScale => Vector2.One;
}
