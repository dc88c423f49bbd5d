using Orvanta.Engine;

namespace Orvanta.Desktop.Rendering;

/// <summary>What copies must share to be drawn together: the shape and its level of detail, the colour (packed RGBA), lighting and whether back faces show.</summary>
public readonly record struct MeshBatchKey(PrimitiveShape Shape, MeshDetail Detail, uint Rgba, bool Lit, bool TwoSided);
