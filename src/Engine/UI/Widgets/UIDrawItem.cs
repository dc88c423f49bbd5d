using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// One graphic to draw: <see cref="Transform"/> maps the graphic's local space (origin at its top-left,
/// layout units) to window pixels; <see cref="Alpha"/> is the opacity multiplied down the tree.
/// </summary>
public readonly record struct UIDrawItem(UIGraphic Graphic, Matrix3x2 Transform, float Alpha, bool Clipped, Rect Clip, int SortingOrder)
{
    /// <summary>Window pixels per layout unit along the graphic's axes (the larger of the two).</summary>
    public float PixelsPerUnit => MathF.Max(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());
}
