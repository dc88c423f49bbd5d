using System.Numerics;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>
/// The meshes of a cube's pieces. Tiles are slabs on the face plane (their local y is the face's normal);
/// a border piece lies in the one-tile rim between the tile grid and the cube's edge, a corner fills the rim's corner squares.
/// </summary>
public static class CubePieces
{
    public const float SlabSize = 0.9f;
    public const float SlabHeight = 0.16f;
    public const float PaintHeight = 0.19f;
    public const float WallHeight = 0.72f;

    // A border piece sits one tile below the face plane on the grid's border; its rim square is up one and out half a tile.
    private static readonly Vector3 s_RimOffset = new(0, 1, 0.5f);

    private static readonly Vector3 s_SlabScale = new(SlabSize, SlabHeight, SlabSize);
    private static readonly Vector3 s_WallScale = new(SlabSize, WallHeight, SlabSize);

    public static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }

    public static MeshRenderer Mesh(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var mesh = Child(parent, name).AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.LocalPosition = position;
        mesh.Transform.LocalScale = scale;
        return mesh;
    }

    public static CubeTileView CreateTile(CubeTile tile, Transform face)
    {
        var tileObject = Child(face, "tile");
        tileObject.Transform.LocalPosition = tile.faceLocalPosition;
        tileObject.Transform.LocalScale = CubeCore._defaultTileSize;
        return AddPieceView(tileObject, tile, Vector3.Zero);
    }

    public static CubeTileView CreateEdge(CubeEdgeTile edge, Transform tile)
    {
        var edgeObject = Child(tile, "edge");
        edgeObject.Transform.LocalPosition = edge.localPosition;
        edgeObject.Transform.LocalRotation = EulerRotation.ToQuaternion(edge.localEulerAngles);
        return AddPieceView(edgeObject, edge, s_RimOffset);
    }

    /// <summary>A corner's three rim squares, laid out for the (+,+,+) corner; the corner's rotation turns them into its own.</summary>
    public static GameObject CreateCorner(CubeCorner corner, Transform cube, List<MeshRenderer> rimMeshes)
    {
        var cornerObject = Child(cube, "corner");
        cornerObject.Transform.LocalPosition = corner.localPosition;
        cornerObject.Transform.LocalRotation = EulerRotation.ToQuaternion(corner.localEulerAngles);
        const float onFace = 1 + SlabHeight / 2;
        rimMeshes.Add(Mesh(cornerObject.Transform, "top", PrimitiveShape.RoundedCube, new Vector3(0.5f, onFace, 0.5f), s_SlabScale, Color.White));
        rimMeshes.Add(Mesh(cornerObject.Transform, "side", PrimitiveShape.RoundedCube, new Vector3(onFace, 0.5f, 0.5f), new Vector3(SlabHeight, SlabSize, SlabSize), Color.White));
        rimMeshes.Add(Mesh(cornerObject.Transform, "front", PrimitiveShape.RoundedCube, new Vector3(0.5f, 0.5f, onFace), new Vector3(SlabSize, SlabSize, SlabHeight), Color.White));
        return cornerObject;
    }

    /// <summary>The paint laid over a free slab, a little thicker so it covers it.</summary>
    public static MeshRenderer CreatePaint(MeshRenderer slab, Color color)
    {
        Vector3 position = slab.Transform.LocalPosition;
        position.Y += (PaintHeight - SlabHeight) / 2;
        return Mesh(slab.Transform.Parent!, "fill", PrimitiveShape.RoundedCube, position, new Vector3(SlabSize, PaintHeight, SlabSize), color);
    }

    private static CubeTileView AddPieceView(GameObject pieceObject, CubeTileBase piece, Vector3 offset)
    {
        var view = pieceObject.AddComponent<CubeTileView>();
        if (piece.blocked)
        {
            var wall = Mesh(pieceObject.Transform, "blocked", PrimitiveShape.RoundedCube, offset + new Vector3(0, WallHeight / 2, 0), s_WallScale, Color.White);
            view.Init(piece, null, wall);
        }
        else
        {
            var slab = Mesh(pieceObject.Transform, "nonFill", PrimitiveShape.RoundedCube, offset + new Vector3(0, SlabHeight / 2, 0), s_SlabScale, Color.White);
            view.Init(piece, slab, null);
        }
        return view;
    }
}
