using System.Numerics;
using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>One face: an L × L grid of tiles indexed [x, y], and its four bordering faces.</summary>
public sealed class CubeFace
{
    private readonly CubeFaceEdge?[] m_NeighborFaces = new CubeFaceEdge?[4];

    public CubeFace(int id, int size)
    {
        this.id = id;
        Size = size;
        tiles = new CubeTile[size, size];
        localEulerAngles = CubeLayout.FaceEulerAngles(id);
        localRotation = EulerRotation.ToQuaternion(localEulerAngles);
        localPosition = CubeLayout.FacePosition(id, size);
    }

    public int id { get; }

    public int Size { get; }

    public CubeTile[,] tiles { get; }

    public Vector3 localPosition { get; }

    public Vector3 localEulerAngles { get; }

    public Quaternion localRotation { get; }

    public string name => "face_" + id;

    internal void SetNeighborFace(Direction dir, CubeFaceEdge edge) => m_NeighborFaces[(int)dir] = edge;

    public CubeTile? getTile(int x, int y)
    {
        CubeTile? tile = TileAt(x, y);
        if (tile == null)
            Log.Warning("index was outside of tiles.({0}, {1})", x, y);
        return tile;
    }

    public CubeTile? FindDirectionNeighborTile(CubePosition pos, Direction dir)
    {
        CubeTile? tile = StepOnFace(pos.x, pos.y, dir);
        if (tile == null)
            Log.Warning("FindDirectionNeighborTile failed. pos:{0} dir:{1}", pos, dir);
        return tile;
    }

    public CubeFaceEdge? getNeighborFace(Direction dir) => dir == Direction.None ? null : m_NeighborFaces[(int)dir];

    /// <summary>The tile entered when leaving tile (x, y) across this face's border in <paramref name="dir"/>.</summary>
    public CubeTile? GetNeighborTile(int x, int y, Direction dir)
    {
        CubeFaceEdge? edge = getNeighborFace(dir);
        if (edge == null)
            return null;
        int b = Size - 1;
        int quarterTurns = findDirectionRotate(edge.side.Opposite(), dir);
        (int mx, int my) = quarterTurns switch
        {
            0 => (x, y),
            1 => (y, b - x),
            2 => (b - x, b - y),
            _ => (b - y, x),
        };
        switch (edge.side)
        {
            case Direction.North: my = b; break;
            case Direction.West: mx = 0; break;
            case Direction.South: my = 0; break;
            case Direction.East: mx = b; break;
        }
        return edge.face.TileAt(mx, my);
    }

    /// <summary>Quarter turns counter-clockwise from one direction to another.</summary>
    public static int findDirectionRotate(Direction from, Direction to)
    {
        if (from == to)
            return 0;
        return ((IndexOf(to) - IndexOf(from)) % 4 + 4) % 4;
    }

    /// <summary>
    /// The face direction of a screen direction, given where the face's North points on screen.
    /// A face whose North points nowhere clear counts as three quarter turns; None stays None.
    /// </summary>
    public static Direction getMapperDir(Direction mapNorth, Direction dir)
    {
        if (dir == Direction.None)
            return Direction.None;
        int k = findDirectionRotate(Direction.North, mapNorth);
        return DirectionExtensions.SortedDirection[((IndexOf(dir) - k) % 4 + 4) % 4];
    }

    internal CubeTile? TileAt(int x, int y) =>
        (uint)x < (uint)Size && (uint)y < (uint)Size ? tiles[x, y] : null;

    internal CubeTile? StepOnFace(int x, int y, Direction dir) => dir switch
    {
        Direction.North => TileAt(x, y + 1),
        Direction.West => TileAt(x - 1, y),
        Direction.South => TileAt(x, y - 1),
        Direction.East => TileAt(x + 1, y),
        _ => TileAt(x, y),
    };

    // None is not among the sorted directions; it counts as the index before North.
    private static int IndexOf(Direction dir) => dir == Direction.None ? -1 : (int)dir;
}
