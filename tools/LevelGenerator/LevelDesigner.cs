using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// Draws one candidate level: random walls, then repairs with the game's own path search until no slide is endless
/// and every free tile can be painted from the start (tiles no reachable slide passes become walls).
/// </summary>
public static class LevelDesigner
{
    /// <summary>A face may not be mostly wall, or the cube looks broken.</summary>
    private const double MinFreeShareOfFace = 0.45;

    public static CubeGameLevelData? Draw(int size, int wallCount, LevelRandom random)
    {
        var walls = new bool[CubeLayout.FaceCount * size * size];
        for (int placed = 0; placed < wallCount;)
        {
            int tile = random.Next(0, walls.Length);
            if (!walls[tile])
            {
                walls[tile] = true;
                placed++;
            }
        }
        int start = FreeTile(walls, random);
        while (true)
        {
            CubeGameLevelData data = ToLevelData(size, walls, start);
            SlideGraph graph = SlideGraph.Build(LevelForge.Build(data), data.GetStartPosition());
            if (graph.EndlessSlide != null)
            {
                // Break the ring with a wall anywhere on it except the start.
                CubeTile[] ring = graph.EndlessSlide.Where(t => t.index != start).Distinct().ToArray();
                walls[ring[random.Next(0, ring.Length)].index] = true;
                continue;
            }
            if (graph.Reachable.Count < 2)
                return null;
            if (graph.Unpainted.Count == 0)
                return FacesMostlyFree(walls, size) ? data : null;
            // No reachable slide passes these, so walling them changes no slide the figure can make.
            foreach (int tile in graph.Unpainted)
                walls[tile] = true;
        }
    }

    /// <summary>Level data for walls and a start given by the game's tile numbers (<see cref="CubeTile.index"/>).</summary>
    public static CubeGameLevelData ToLevelData(int size, bool[] walls, int start)
    {
        CubeCore numbering = OpenCube(size);
        QuadData[] faces = OpenFaces(size);
        for (int index = 0; index < walls.Length; index++)
        {
            CubePosition pos = numbering.GetTileByIndex(index).pos;
            faces[pos.face].rows![size - 1 - pos.y].points![pos.x] = walls[index] ? 1 : 0;
        }
        return LevelData(size, faces, numbering.GetTileByIndex(start).pos);
    }

    private static CubeCore OpenCube(int size)
    {
        var cube = new CubeCore { TracePath = false };
        cube.InitCube(LevelData(size, OpenFaces(size), new CubePosition(0, 0, 0)));
        return cube;
    }

    private static QuadData[] OpenFaces(int size)
    {
        var faces = new QuadData[CubeLayout.FaceCount];
        for (int face = 0; face < faces.Length; face++)
        {
            var rows = new List<RowData>(size);
            for (int row = 0; row < size; row++)
                rows.Add(new RowData { points = new int[size] });
            faces[face] = new QuadData { rows = rows };
        }
        return faces;
    }

    private static CubeGameLevelData LevelData(int size, QuadData[] faces, CubePosition start) => new()
    {
        size = size,
        playerstart = [start.face, start.x, start.y],
        cube = new CubeData { face0 = faces[0], face1 = faces[1], face2 = faces[2], face3 = faces[3], face4 = faces[4], face5 = faces[5] },
    };

    private static int FreeTile(bool[] walls, LevelRandom random)
    {
        while (true)
        {
            int tile = random.Next(0, walls.Length);
            if (!walls[tile])
                return tile;
        }
    }

    private static bool FacesMostlyFree(bool[] walls, int size)
    {
        int perFace = size * size;
        for (int face = 0; face < CubeLayout.FaceCount; face++)
        {
            int free = 0;
            for (int i = 0; i < perFace; i++)
                free += walls[face * perFace + i] ? 0 : 1;
            if (free < perFace * MinFreeShareOfFace)
                return false;
        }
        return true;
    }
}
