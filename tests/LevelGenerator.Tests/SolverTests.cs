/*
 * Tests level building, slide graphs and the solver on small hand-made 3-cubes, then the designer
 * on random draws. Level turns readable positions into tile numbers by way of Numbering, and
 * LevelDesigner turns those into level data. The graph tests build a cube from that data and
 * inspect EndlessSlide and Unpainted; a fault in either must make the solver return null.
 */
using com.tavrin.Orvanta;
using Orvanta.Tools.LevelGeneration;

namespace LevelGenerator.Tests;

public sealed class SolverTests
{
    /// <summary>
    /// A wall-free cube of 6 * 9 = 54 tiles, used only to look up a position's tile index. It
    /// relies on walls not changing the numbering.
    /// </summary>
    private static readonly CubeCore Numbering = LevelForge.Build(LevelDesigner.ToLevelData(3, new bool[54], 0));

    private static CubeGameLevelData Level(CubePosition start, params CubePosition[] walls)
    {
        var wallMap = new bool[54];
        foreach (CubePosition wall in walls)
            wallMap[Numbering.GetTile(wall)!.index] = true;
        return LevelDesigner.ToLevelData(3, wallMap, Numbering.GetTile(start)!.index);
    }

    [Fact]
    public void Level_data_from_tile_numbers_puts_walls_and_start_where_the_game_reads_them()
    {
        CubeGameLevelData data = Level(new CubePosition(4, 2, 0), new CubePosition(0, 2, 2), new CubePosition(5, 0, 1));

        // Rows run against the last coordinate: (0, 2, 2) lands in row 3 - 1 - 2 = 0, column 2,
        // and (5, 0, 1) in row 1, column 0.
        Assert.Equal([0, 0, 1], data.cube!.face0!.rows![0].points!);
        Assert.Equal(1, data.cube.face5!.getPoint(1, 0));
        Assert.Equal(new CubePosition(4, 2, 0), data.GetStartPosition());
    }

    [Fact]
    public void A_cube_with_a_wall_free_ring_is_reported_with_the_ring()
    {
        // A 3-cube has nine rings and a tile lies on two of them, so this single wall leaves seven
        // open.
        CubeGameLevelData data = Level(new CubePosition(0, 0, 0));

        SlideGraph graph = SlideGraph.Build(LevelForge.Build(data), data.GetStartPosition());

        Assert.NotNull(graph.EndlessSlide);
        // A ring crosses four faces of 3 tiles each, hence 12 distinct tiles.
        Assert.Equal(12, graph.EndlessSlide!.Distinct().Count());
        Assert.Null(new LevelSolver(graph).Solve(64, new LevelRandom(1)));
    }

    [Fact]
    public void A_free_tile_walled_in_on_all_sides_is_unpainted_and_unsolvable()
    {
        // Breakers rule out endless slides, so the enclosed centre of face 2 is what makes this
        // level unsolvable.
        CubePosition[] walls = [.. Breakers(), new(2, 0, 1), new(2, 2, 1), new(2, 1, 0), new(2, 1, 2)];
        CubeGameLevelData data = Level(new CubePosition(0, 1, 1), walls);

        SlideGraph graph = SlideGraph.Build(LevelForge.Build(data), data.GetStartPosition());

        Assert.Null(graph.EndlessSlide);
        Assert.Contains(Numbering.GetTile(new CubePosition(2, 1, 1))!.index, graph.Unpainted);
        Assert.Null(new LevelSolver(graph).Solve(64, new LevelRandom(1)));
    }

    [Fact]
    public void A_drawn_level_is_repaired_until_it_has_no_endless_slide_and_nothing_unpaintable()
    {
        for (ulong seed = 1; seed <= 20; seed++)
        {
            // A seed whose draw gives null is skipped, so the checks below cover the levels
            // actually drawn.
            CubeGameLevelData? data = LevelDesigner.Draw(4, 3, new LevelRandom(seed));
            if (data == null)
                continue;
            SlideGraph graph = SlideGraph.Build(LevelForge.Build(data), data.GetStartPosition());
            Assert.Null(graph.EndlessSlide);
            Assert.Empty(graph.Unpainted);
        }
    }

    // Walls that cut every ring of a 3-cube: the bottom face's diagonal and face 1's anti-diagonal.
    private static IEnumerable<CubePosition> Breakers() =>
        Enumerable.Range(0, 3).SelectMany(i => new[] { new CubePosition(5, i, i), new CubePosition(1, i, 2 - i) });
}
