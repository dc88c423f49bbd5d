using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>One of the eight corner pieces, placed in cube space.</summary>
public readonly record struct CubeCorner(Vector3 localPosition, Vector3 localEulerAngles);
