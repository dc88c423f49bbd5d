using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>An element the renderer draws. Containers stay plain <see cref="UIElement"/>s.</summary>
public abstract class UIGraphic : UIElement
{
    protected UIGraphic(string name) : base(name)
    {
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour actually drawn: the widget's base colour with its state applied.</summary>
    public Color DrawColor => StateColor(BaseColor);

    /// <summary>The colour before the state look: <see cref="Color"/>, or what a widget picks for its value.</summary>
    protected virtual Color BaseColor => Color;

    /// <summary>Darkens or greys a colour to show the widget's state; the renderer applies it to gradients too.</summary>
    public virtual Color StateColor(Color color) => color;

    /// <summary>Extra scale for drawing only (a held button shrinks a little); layout and hit tests ignore it.</summary>
    public virtual Vector2 VisualScale => Vector2.One;
}
