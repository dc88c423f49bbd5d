using com.tavrin.Orvanta;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

/// <summary>Small hand-made levels for the scene tests, made through the level model.</summary>
internal static class SceneLevels
{
    /// <summary>One tile a face, free only on faces 0 and 3: a swipe to face 0's North paints the whole level.</summary>
    public static CubeGameLevelData OneSlide() =>
        CubeLevels.Open(1, new CubePosition(0, 0, 0),
            new CubePosition(1, 0, 0), new CubePosition(2, 0, 0), new CubePosition(4, 0, 0), new CubePosition(5, 0, 0));

    /// <summary>
    /// Three tiles a side, start in the middle of face 0 with a wall just North of it: the lane East–West through
    /// the start runs round four faces without a wall, so a slide along it never stops.
    /// </summary>
    public static CubeGameLevelData EndlessLane() =>
        CubeLevels.Open(3, new CubePosition(0, 1, 1), new CubePosition(0, 1, 2));

    /// <summary>An open face 0 walled round by the other faces' border rows, so no slide leaves face 0; the start is its centre.</summary>
    public static CubeGameLevelData WalledTop(int size = 3)
    {
        var walls = new List<CubePosition>();
        for (int face = 1; face <= 4; face++)
        {
            for (int x = 0; x < size; x++)
                walls.Add(new CubePosition(face, x, size - 1));
        }
        return CubeLevels.Open(size, new CubePosition(0, size / 2, size / 2), [.. walls]);
    }
}
