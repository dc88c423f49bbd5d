using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// Where an element sits in its parent: the anchors (0,0 top-left, 1,1 bottom-right of the parent), the position
/// of the pivot from the anchor point and the size (added to the anchors' span). Reads as a sentence:
/// <c>Placement.Top.At(0, 140).Sized(360, 70)</c>.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size)
{
    public static Placement TopLeft => Anchor(0f, 0f);
    public static Placement Top => Anchor(0.5f, 0f);
    public static Placement TopRight => Anchor(1f, 0f);
    public static Placement Left => Anchor(0f, 0.5f);
    public static Placement Center => Anchor(0.5f, 0.5f);
    public static Placement Right => Anchor(1f, 0.5f);
    public static Placement BottomLeft => Anchor(0f, 1f);
    public static Placement Bottom => Anchor(0.5f, 1f);
    public static Placement BottomRight => Anchor(1f, 1f);

    /// <summary>Spans the whole parent; <see cref="Sized"/> then insets (negative) or grows it.</summary>
    public static Placement Fill => new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>Spans the parent between two anchor points (0..1 each); <see cref="Sized"/> then insets or grows it.</summary>
    public static Placement Span(float minX, float minY, float maxX, float maxY) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY), Vector2.Zero, Vector2.Zero);

    /// <summary>Anchored at one point of the parent (0..1 each).</summary>
    public static Placement Anchor(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), Vector2.Zero, Vector2.Zero);

    public Placement At(float x, float y) => this with { Position = new Vector2(x, y) };

    public Placement Sized(float width, float height) => this with { Size = new Vector2(width, height) };

    public Placement Square(float size) => Sized(size, size);
}
