using System.Numerics;
using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>
/// The cube of one level: six faces of tiles built from the level data, the straight sliding path over them,
/// and the cube's orientation (which face is up and where its North points).
/// </summary>
public sealed class CubeCore
{
    public static readonly Vector3 _defaultTileSize = Vector3.One;

    /// <summary>Tiles a slide may add beyond its start before it counts as endless.</summary>
    public const int MaxPathSteps = 200;

    public const float TurnDuration = 0.3f;

    private readonly List<CubeTile> m_PathBuffer = new(MaxPathSteps + 1);
    private CubeTile[] m_TilesByIndex = [];

    public CubeFace[] cubeFaces { get; private set; } = [];

    /// <summary>Every free tile of all faces: the tiles a level must paint.</summary>
    public List<CubeTile> pathTiles { get; } = new();

    public CubeCorner[] corners { get; private set; } = [];

    public CubeGameLevelData? m_LevelData { get; private set; }

    public Vector3 coreCubeSize { get; private set; }

    public int upFaceId { get; private set; }

    /// <summary>The cube's orientation in the world, always at rest: turns land here at once.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Logs every path search and edge crossing at Debug level; costs an allocation per line, so solvers turn it off.</summary>
    public bool TracePath { get; set; } = true;

    public event Action<CubeTurnEventArgs>? Turned;

    public int SideSize => m_LevelData?.size ?? 0;

    public CubeFace upFace => cubeFaces[upFaceId];

    /// <summary>Tiles on the whole cube, free or not; <see cref="CubeTile.index"/> runs below it.</summary>
    public int TileCount => m_TilesByIndex.Length;

    /// <summary>Builds the faces, tiles, border pieces, corners and walls; false (logged) when the level cannot be built.</summary>
    public bool InitCube(CubeGameLevelData levelData)
    {
        string? problem = CubeGameLevelValidator.FindProblem(levelData);
        if (problem != null)
        {
            Log.Error("[CubeCore]InitCube failed: {0}", problem);
            return false;
        }
        int size = levelData.size;
        m_LevelData = levelData;
        coreCubeSize = new Vector3(size + 2);
        m_TilesByIndex = new CubeTile[CubeLayout.FaceCount * size * size];
        cubeFaces = new CubeFace[CubeLayout.FaceCount];
        for (int id = 0; id < CubeLayout.FaceCount; id++)
            cubeFaces[id] = CreateFace(id, size);
        corners = new CubeCorner[8];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = new CubeCorner(CubeLayout.CornerPosition(i, size), CubeLayout.CornerEulerAngles(i));
        pathTiles.Clear();
        foreach (CubeFace face in cubeFaces)
            MarkWalls(face, levelData.cube!.GetFaceData(face.id)!);
        foreach (CubeFace face in cubeFaces)
            ConnectNeighbors(face);
        return true;
    }

    public CubeFace? getFace(int faceId) => (uint)faceId < (uint)cubeFaces.Length ? cubeFaces[faceId] : null;

    public CubeTile? GetTile(CubePosition pos) => getFace(pos.face)?.getTile(pos.x, pos.y);

    public CubeTile GetTileByIndex(int index) => m_TilesByIndex[index];

    /// <summary>
    /// The straight slide from <paramref name="pos"/> in <paramref name="dir"/>, start tile first, into a buffer
    /// that the next call reuses. Null when the slide would pass <see cref="MaxPathSteps"/> (logged as an error).
    /// </summary>
    public IReadOnlyList<CubeTile>? FindDirectionPath(CubePosition pos, Direction dir) =>
        FindDirectionPath(pos, dir, m_PathBuffer) ? m_PathBuffer : null;

    /// <summary>
    /// Fills <paramref name="path"/> with the straight slide, start tile first. Walls stop it; painted tiles do not.
    /// False when it would pass <see cref="MaxPathSteps"/>: the path then holds the tiles up to the limit,
    /// which on any cube of up to 50 tiles a side is the whole wall-free ring it runs round.
    /// </summary>
    public bool FindDirectionPath(CubePosition pos, Direction dir, List<CubeTile> path)
    {
        path.Clear();
        if (TracePath)
            Log.Debug("FindDirectionPath, from:{0} dir:{1}", pos, dir);
        CubeFace? face = getFace(pos.face);
        CubeTile? current = face?.getTile(pos.x, pos.y);
        if (face == null || current == null)
            return true;
        path.Add(current);
        if (dir == Direction.None)
            return true;
        Direction heading = dir;
        while (true)
        {
            CubeTile? next = face.StepOnFace(current.pos.x, current.pos.y, heading);
            if (next == null)
            {
                CubeFaceEdge? edge = face.getNeighborFace(heading);
                if (edge == null)
                {
                    Log.Warning("find neighborEdge failed.face:{0} dir: {1}", face.id, heading);
                    return true;
                }
                next = face.GetNeighborTile(current.pos.x, current.pos.y, heading);
                face = edge.face;
                heading = edge.side.Opposite();
                if (TracePath)
                    Log.Debug("[Edge] tile:{0}, dir:{1}", next?.pos, heading);
            }
            if (next == null || next.blocked)
                return true;
            if (path.Count > MaxPathSteps)
            {
                Log.Error("路径超出上限,({0},{1},{2}) 方向：{3}", pos.face, pos.x, pos.y, dir);
                return false;
            }
            path.Add(next);
            current = next;
        }
    }

    /// <summary>Where the top face's North points in the world, seen from above; None when it points nowhere clear.</summary>
    public Direction upFaceDirection
    {
        get
        {
            Vector3 north = Vector3.Transform(Vector3.UnitZ, Rotation * upFace.localRotation);
            if (MathF.Abs(north.X) > 0.95f)
                return north.X > 0 ? Direction.East : Direction.West;
            if (MathF.Abs(north.Z) > 0.95f)
                return north.Z > 0 ? Direction.North : Direction.South;
            return Direction.None;
        }
    }

    /// <summary>The top face's direction for a swipe in a screen direction.</summary>
    public Direction ToFaceDirection(Direction screenDirection) => CubeFace.getMapperDir(upFaceDirection, screenDirection);

    /// <summary>
    /// Turns the cube the shortest way so that the face is on top. Nothing happens when it already is;
    /// otherwise <see cref="Turned"/> tells a view whether to animate. True when the cube turned.
    /// </summary>
    public bool RotateFaceUp(int faceId, bool playTween = true)
    {
        Vector3 normal = Vector3.Transform(CubeLayout.FaceNormal(faceId), Rotation);
        Quaternion turn = EulerRotation.FromToRotation(normal, Vector3.UnitY);
        Vector3 angles = EulerRotation.ToEulerAngles(turn);
        if (IsZero(angles.X) && IsZero(angles.Y) && IsZero(angles.Z))
            return false;
        Quaternion from = Rotation;
        Rotation = EulerRotation.SnapToRightAngles(EulerRotation.ToQuaternion(angles) * from);
        upFaceId = faceId;
        Log.Debug("set upFaceId:{0}", faceId);
        Turned?.Invoke(new CubeTurnEventArgs(faceId, angles, from, Rotation, playTween));
        return true;
    }

    private static bool IsZero(float degrees) => MathF.Abs(degrees) < 0.001f;

    private CubeFace CreateFace(int id, int size)
    {
        var face = new CubeFace(id, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int index = (id * size + y) * size + x;
                var tile = new CubeTile(new CubePosition(id, x, y), index, CubeLayout.TileFacePosition(x, y, size));
                if (x == 0)
                    tile.AddEdge(Direction.West);
                if (x == size - 1)
                    tile.AddEdge(Direction.East);
                if (y == 0)
                    tile.AddEdge(Direction.South);
                if (y == size - 1)
                    tile.AddEdge(Direction.North);
                tile.localPosition = face.localPosition + Vector3.Transform(tile.faceLocalPosition, face.localRotation);
                face.tiles[x, y] = tile;
                m_TilesByIndex[index] = tile;
            }
        }
        return face;
    }

    private void MarkWalls(CubeFace face, QuadData quad)
    {
        for (int y = 0; y < face.Size; y++)
        {
            for (int x = 0; x < face.Size; x++)
            {
                CubeTile tile = face.tiles[x, y];
                tile.SetBlocked(quad.IsWall(x, y, face.Size));
                if (!tile.blocked)
                    pathTiles.Add(tile);
            }
        }
    }

    private void ConnectNeighbors(CubeFace face)
    {
        foreach (Direction dir in DirectionExtensions.SortedDirection)
            face.SetNeighborFace(dir, new CubeFaceEdge(cubeFaces[CubeLayout.NeighborFace(face.id, dir)], CubeLayout.NeighborSide(face.id, dir)));
    }
}
