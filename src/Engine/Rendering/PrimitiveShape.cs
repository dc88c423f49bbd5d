namespace Orvanta.Engine.Rendering;

/// <summary>Shapes the renderer can draw; all are unit-sized around the object's origin and scaled by its transform.</summary>
public enum PrimitiveShape
{
    Cube,
    RoundedCube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Torus,
    Quad,
}
