using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.Cube;

/// <summary>Hand-made levels: an open cube of a given size with walls at chosen tiles.</summary>
internal static class CubeLevels
{
    public static CubeGameLevelData Open(int size, CubePosition start, params CubePosition[] walls)
    {
        var faces = new QuadData[CubeLayout.FaceCount];
        for (int face = 0; face < faces.Length; face++)
        {
            var rows = new List<RowData>();
            for (int row = 0; row < size; row++)
                rows.Add(new RowData { points = new int[size] });
            faces[face] = new QuadData { rows = rows };
        }
        foreach (CubePosition wall in walls)
            faces[wall.face].rows![size - 1 - wall.y].points![wall.x] = 1;
        return new CubeGameLevelData
        {
            size = size,
            playerstart = [start.face, start.x, start.y],
            cube = new CubeData { face0 = faces[0], face1 = faces[1], face2 = faces[2], face3 = faces[3], face4 = faces[4], face5 = faces[5] },
        };
    }

    public static CubeCore Build(int size, params CubePosition[] walls)
    {
        var cube = new CubeCore();
        Assert.True(cube.InitCube(Open(size, new CubePosition(0, 0, 0), walls)));
        return cube;
    }

    /// <summary>Walls that leave no lane of the cube a wall-free ring.</summary>
    public static CubePosition[] RingBreakers(int size)
    {
        var walls = new List<CubePosition>();
        // The bottom face's diagonal cuts both ring families that cross it; face 1's cuts the family running round the sides.
        for (int i = 0; i < size; i++)
        {
            walls.Add(new CubePosition(5, i, i));
            walls.Add(new CubePosition(1, i, size - 1 - i));
        }
        return [.. walls];
    }
}
