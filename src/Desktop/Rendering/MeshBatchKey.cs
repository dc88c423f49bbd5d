using Orvanta.Engine.Rendering;

namespace Orvanta.Desktop.Rendering;

/// <summary>What copies must share to be drawn together: the shape and its level of detail, lighting and whether back faces show (each copy brings its own colour).</summary>
public readonly record struct MeshBatchKey(PrimitiveShape Shape, MeshDetail Detail, bool Lit, bool TwoSided);
