using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Rendering;

/// <summary>Draws one primitive shape with the object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public Color Color { get; set; } = Color.White;
    /// <summary>Lit shapes are shaded by the light direction; unlit ones keep their colour (glows, effects).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>A new child object that draws one shape at a local position and scale.</summary>
    public static MeshRenderer Create(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var mesh = GameObject.CreateChild(parent, name).AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.LocalPosition = position;
        mesh.Transform.LocalScale = scale;
        return mesh;
    }
}
