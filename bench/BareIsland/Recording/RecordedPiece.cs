using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>
/// One shape of the island: which mesh, its colour (packed RGBA), whether it is lit, whether its back faces show (open
/// quads, mirrored shapes), and its world matrix in raylib's layout.
/// </summary>
public readonly record struct RecordedPiece(int Mesh, uint Rgba, bool Lit, bool TwoSided, Matrix4x4 Transform);
