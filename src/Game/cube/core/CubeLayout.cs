using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>
/// The fixed geometry of every cube: which face borders which, and where faces, tiles, border pieces,
/// corners and the standing figure sit. Cube space: x right, y up, z forward; angles in degrees (z, then x, then y).
/// </summary>
public static class CubeLayout
{
    public const int FaceCount = 6;

    // [face, direction of travel] → the face entered and the side of it that is crossed.
    private static readonly int[,] s_NeighborFace =
    {
        { 3, 2, 1, 4 },
        { 0, 2, 5, 4 },
        { 0, 3, 5, 1 },
        { 0, 4, 5, 2 },
        { 0, 1, 5, 3 },
        { 1, 2, 3, 4 },
    };

    private static readonly Direction[,] s_NeighborSide =
    {
        { Direction.North, Direction.North, Direction.North, Direction.North },
        { Direction.South, Direction.East, Direction.North, Direction.West },
        { Direction.West, Direction.East, Direction.West, Direction.West },
        { Direction.North, Direction.East, Direction.South, Direction.West },
        { Direction.East, Direction.East, Direction.East, Direction.West },
        { Direction.South, Direction.South, Direction.South, Direction.South },
    };

    private static readonly Vector3[] s_FaceEulerAngles =
    [
        new(0, 0, 0),
        new(270, 90, 270),
        new(270, 0, 90),
        new(270, 270, 270),
        new(270, 0, 270),
        new(180, 0, 0),
    ];

    // Outward normals in cube space; a face's centre also lies along its normal.
    private static readonly Vector3[] s_FaceNormals =
    [
        Vector3.UnitY,
        -Vector3.UnitZ,
        -Vector3.UnitX,
        Vector3.UnitZ,
        Vector3.UnitX,
        -Vector3.UnitY,
    ];

    private static readonly Vector3[] s_EdgePiecePositions =
    [
        new(0, -1, 0.5f),
        new(-0.5f, -1, 0),
        new(0, -1, -0.5f),
        new(0.5f, -1, 0),
    ];

    private static readonly Vector3[] s_EdgePieceEulerAngles =
    [
        new(0, 0, 0),
        new(0, 270, 0),
        new(0, 180, 0),
        new(0, 90, 0),
    ];

    // Corner i sits on the + side of x when bit 0 is set, of y for bit 1, of z for bit 2.
    private static readonly Vector3[] s_CornerEulerAngles =
    [
        new(90, 180, 0),
        new(0, 90, 270),
        new(0, 180, 0),
        new(0, 90, 0),
        new(0, 270, 270),
        new(0, 0, 270),
        new(0, 270, 0),
        new(0, 0, 0),
    ];

    private static readonly Vector3[] s_FigureEulerAngles =
    [
        new(0, 0, 0),
        new(270, 0, 0),
        new(0, 0, 90),
        new(90, 0, 0),
        new(0, 0, 270),
        new(180, 0, 0),
    ];

    public static int NeighborFace(int face, Direction dir) => s_NeighborFace[face, (int)dir];

    public static Direction NeighborSide(int face, Direction dir) => s_NeighborSide[face, (int)dir];

    public static Vector3 FaceEulerAngles(int face) => s_FaceEulerAngles[face];

    /// <summary>Faces sit half the inner block's width, (L + 2) / 2, from the centre.</summary>
    public static Vector3 FacePosition(int face, int sideSize) => s_FaceNormals[face] * ((sideSize + 2) / 2f);

    public static Vector3 FaceNormal(int face) => s_FaceNormals[face];

    public static Vector3 TileFacePosition(int x, int y, int sideSize)
    {
        float centre = (sideSize - 1) / 2f;
        return new Vector3((x - centre) * CubeCore._defaultTileSize.X, 0, (y - centre) * CubeCore._defaultTileSize.Z);
    }

    public static Vector3 EdgePiecePosition(Direction side) => s_EdgePiecePositions[(int)side];

    public static Vector3 EdgePieceEulerAngles(Direction side) => s_EdgePieceEulerAngles[(int)side];

    public static Vector3 CornerPosition(int corner, int sideSize)
    {
        float half = sideSize / 2f;
        return new Vector3((corner & 1) != 0 ? half : -half, (corner & 2) != 0 ? half : -half, (corner & 4) != 0 ? half : -half);
    }

    public static Vector3 CornerEulerAngles(int corner) => s_CornerEulerAngles[corner];

    /// <summary>The figure's rotation in cube space while it stands on the face.</summary>
    public static Vector3 FigureEulerAngles(int face) => s_FigureEulerAngles[face];
}
