using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>A unit shape's triangles, as the game draws it.</summary>
public sealed record RecordedMesh(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);
