using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>
/// The meshes of a cube's pieces. Tiles are slabs with gaps between them on the face plane (their local y is the
/// face's normal); a border piece is a flat square of the one-tile frame between the tile grid and the cube's edge,
/// and the corners fill the frame's corner squares, so the frame reads as one band round each face.
/// </summary>
public static class CubePieces
{
    public const float SlabSize = 0.9f;
    public const float SlabHeight = 0.16f;
    public const float RimHeight = 0.06f;
    public const float WallSize = 0.92f;
    public const float WallHeight = 0.56f;

    /// <summary>How much thicker the paint is than the slab it covers.</summary>
    public const float PaintThickness = 0.03f;

    /// <summary>The top of painted tiles, where the figure stands.</summary>
    public const float PaintHeight = SlabHeight + PaintThickness;

    // A border piece sits one tile below the face plane on the grid's border; its frame square is up one and out half a tile.
    private static readonly Vector3 s_RimOffset = new(0, 1, 0.5f);

    private static readonly Vector3 s_SlabScale = new(SlabSize, SlabHeight, SlabSize);
    private static readonly Vector3 s_RimScale = new(1, RimHeight, 1);
    private static readonly Vector3 s_WallScale = new(WallSize, WallHeight, WallSize);

    public static CubeTileView CreateTile(CubeTile tile, Transform face)
    {
        var tileObject = GameObject.CreateChild(face, "tile");
        tileObject.Transform.LocalPosition = tile.faceLocalPosition;
        tileObject.Transform.LocalScale = CubeCore._defaultTileSize;
        var view = tileObject.AddComponent<CubeTileView>();
        if (tile.blocked)
            view.Init(tile, null, MeshRenderer.Create(tileObject.Transform, "blocked", PrimitiveShape.RoundedCube, new Vector3(0, WallHeight / 2, 0), s_WallScale, Color.White));
        else
            view.Init(tile, MeshRenderer.Create(tileObject.Transform, "nonFill", PrimitiveShape.RoundedCube, new Vector3(0, SlabHeight / 2, 0), s_SlabScale, Color.White), null);
        return view;
    }

    /// <summary>A frame square beside a border tile; the frame beside a wall is never painted.</summary>
    public static CubeTileView CreateEdge(CubeEdgeTile edge, Transform tile)
    {
        var edgeObject = GameObject.CreateChild(tile, "edge");
        edgeObject.Transform.LocalPosition = edge.localPosition;
        edgeObject.Transform.LocalRotation = EulerRotation.ToQuaternion(edge.localEulerAngles);
        var view = edgeObject.AddComponent<CubeTileView>();
        var square = MeshRenderer.Create(edgeObject.Transform, edge.blocked ? "blocked" : "nonFill", PrimitiveShape.Cube, s_RimOffset + new Vector3(0, RimHeight / 2, 0), s_RimScale, Color.White);
        if (edge.blocked)
            view.Init(edge, null, square);
        else
            view.Init(edge, square, null);
        return view;
    }

    /// <summary>A corner's three frame squares, laid out for the (+,+,+) corner; the corner's rotation turns them into its own.</summary>
    public static GameObject CreateCorner(CubeCorner corner, Transform cube, List<MeshRenderer> rimMeshes)
    {
        var cornerObject = GameObject.CreateChild(cube, "corner");
        cornerObject.Transform.LocalPosition = corner.localPosition;
        cornerObject.Transform.LocalRotation = EulerRotation.ToQuaternion(corner.localEulerAngles);
        const float onFace = 1 + RimHeight / 2;
        rimMeshes.Add(MeshRenderer.Create(cornerObject.Transform, "top", PrimitiveShape.Cube, new Vector3(0.5f, onFace, 0.5f), s_RimScale, Color.White));
        rimMeshes.Add(MeshRenderer.Create(cornerObject.Transform, "side", PrimitiveShape.Cube, new Vector3(onFace, 0.5f, 0.5f), new Vector3(RimHeight, 1, 1), Color.White));
        rimMeshes.Add(MeshRenderer.Create(cornerObject.Transform, "front", PrimitiveShape.Cube, new Vector3(0.5f, 0.5f, onFace), new Vector3(1, 1, RimHeight), Color.White));
        return cornerObject;
    }

    /// <summary>The paint laid over a free slab: the slab's footprint, a little thicker so it covers it.</summary>
    public static MeshRenderer CreatePaint(MeshRenderer slab, Color color)
    {
        Vector3 position = slab.Transform.LocalPosition + new Vector3(0, PaintThickness / 2, 0);
        Vector3 scale = slab.Transform.LocalScale + new Vector3(0, PaintThickness, 0);
        return MeshRenderer.Create(slab.Transform.Parent!, "fill", slab.Shape, position, scale, color);
    }
}
