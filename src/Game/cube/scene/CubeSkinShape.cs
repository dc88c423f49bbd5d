namespace com.tavrin.Orvanta;

/// <summary>The figure shapes a skin's asset name can ask for.</summary>
public enum CubeSkinShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Torus,
    Heart,
    Star,
    Diamond,
    Pyramid,
}
