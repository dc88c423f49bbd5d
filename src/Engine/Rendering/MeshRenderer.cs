namespace Orvanta.Engine;

/// <summary>Draws one primitive shape with the object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public Color Color { get; set; } = Color.White;
    /// <summary>Lit shapes are shaded by the light direction; unlit ones keep their colour (glows, effects).</summary>
    public bool Lit { get; set; } = true;
}
