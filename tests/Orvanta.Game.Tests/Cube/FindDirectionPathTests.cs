/*
 * Checks CubeCore.FindDirectionPath, which lists the tiles a slide covers from its start up to the
 * next wall, crossing cube edges on the way. CubeLevels.Build makes open cubes with chosen walls,
 * and the expected paths are written as "face,x,y" positions. A cube lane is a ring of four sides,
 * so a lane without a wall would never end; several tests pin down the step limit that stops it.
 * Trace lines and errors go to the static log, which LogCapture reads.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Cube;

[Collection("Log")]
public sealed class FindDirectionPathTests
{
    /// <summary>
    /// The start tile is part of the path, so a blocked slide has length one, not zero. North is y
    /// + 1 and East is x + 1.
    /// </summary>
    [Theory]
    [InlineData(Direction.North, 1, 2)]
    [InlineData(Direction.West, 0, 1)]
    [InlineData(Direction.South, 1, 0)]
    [InlineData(Direction.East, 2, 1)]
    public void A_slide_towards_an_adjacent_wall_holds_only_the_start_tile(Direction dir, int wallX, int wallY)
    {
        CubeCore cube = CubeLevels.Build(3, new CubePosition(0, wallX, wallY));

        IReadOnlyList<CubeTile>? path = cube.FindDirectionPath(new CubePosition(0, 1, 1), dir);

        Assert.Equal([new CubePosition(0, 1, 1)], path!.Select(tile => tile.pos));
    }

    /// <summary>
    /// Crossing an edge can change the heading. In the third case North from (2,1,2) enters face 0
    /// at (0,0,1) and runs on along x until the wall at (0,1,1). The last case crosses all of face
    /// 4 before it stops on face 3.
    /// </summary>
    [Theory]
    [InlineData(4, "0,0,1", Direction.East, "0,3,1", "0,0,1 0,1,1 0,2,1")]
    [InlineData(3, "0,1,1", Direction.North, "3,1,1", "0,1,1 0,1,2 3,1,2")]
    [InlineData(3, "2,1,2", Direction.North, "0,1,1", "2,1,2 0,0,1")]
    [InlineData(3, "1,2,1", Direction.East, "3,1,1", "1,2,1 4,0,1 4,1,1 4,2,1 3,0,1")]
    public void A_slide_runs_straight_over_edges_until_the_next_wall(int size, string start, Direction dir, string wall, string expected)
    {
        CubeCore cube = CubeLevels.Build(size, Position(wall));

        IReadOnlyList<CubeTile>? path = cube.FindDirectionPath(Position(start), dir);

        Assert.Equal(expected.Split(' ').Select(Position), path!.Select(tile => tile.pos));
    }

    [Fact]
    public void Painted_tiles_do_not_stop_a_slide()
    {
        CubeCore cube = CubeLevels.Build(4, new CubePosition(0, 3, 0));
        cube.getFace(0)!.tiles[1, 0].filled = true;

        // The tiles x = 0, 1 and 2 lie before the wall at x = 3, and the painted one at x = 1
        // still counts.
        Assert.Equal(3, cube.FindDirectionPath(new CubePosition(0, 0, 0), Direction.East)!.Count);
    }

    [Fact]
    public void A_slide_without_direction_stays_on_its_tile()
    {
        CubeCore cube = CubeLevels.Build(3);

        Assert.Single(cube.FindDirectionPath(new CubePosition(0, 1, 1), Direction.None)!);
    }

    [Fact]
    public void A_ring_without_a_wall_raises_the_path_limit_error_instead_of_looping()
    {
        CubeCore cube = CubeLevels.Build(3);
        var path = new List<CubeTile>();
        using var log = new LogCapture();

        Assert.False(cube.FindDirectionPath(new CubePosition(0, 1, 1), Direction.North, path));

        // The list holds the start plus the allowed steps, then the search gives up. The ring has
        // only 4 × 3 = 12 different tiles, so the rest are repeats.
        Assert.Equal(CubeCore.MaxPathSteps + 1, path.Count);
        Assert.Equal(12, path.Distinct().Count());
        // This overload reports the same failure as null, while the one taking a list returns
        // false and leaves the tiles in that list.
        Assert.Null(cube.FindDirectionPath(new CubePosition(0, 1, 1), Direction.North));
        Assert.True(log.Has(LogLevel.Error, "路径超出上限,(0,1,1) 方向：North"));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void A_slide_may_add_200_tiles_beyond_its_start(int freeTilesAhead, bool allowed)
    {
        // 51 tiles a side make a ring of 204, so a long slide ends at a wall rather than by coming round.
        CubeCore probe = CubeLevels.Build(51);
        var start = new CubePosition(0, 0, 0);
        // The wall goes one tile after the free ones: for 200 free tiles it stands 201 steps
        // ahead.
        CubePosition wall = Ahead(probe, start, Direction.North, freeTilesAhead + 1);
        // The tile 203 steps ahead in a ring of 204 is the one just behind the start, so this
        // second wall closes the lane from the other side.
        CubeCore cube = CubeLevels.Build(51, wall, Ahead(probe, start, Direction.North, 203));

        IReadOnlyList<CubeTile>? path = cube.FindDirectionPath(start, Direction.North);

        Assert.Equal(allowed, path != null);
        if (allowed)
            Assert.Equal(freeTilesAhead + 1, path!.Count);
    }

    [Fact]
    public void Path_search_is_traced_at_debug_level_unless_turned_off()
    {
        CubeCore cube = CubeLevels.Build(3, new CubePosition(3, 1, 1));
        using var log = new LogCapture();

        // The slide leaves face 0 at (0,1,2) and enters face 3 at (3,1,2) heading South, which
        // gives one start line and one edge line. The second search uses the same lane with
        // tracing off and must add nothing.
        cube.FindDirectionPath(new CubePosition(0, 1, 1), Direction.North);
        cube.TracePath = false;
        cube.FindDirectionPath(new CubePosition(0, 1, 0), Direction.North);

        Assert.Equal(
            ["FindDirectionPath, from:(0,1,1) dir:North", "[Edge] tile:(3,1,2), dir:South"],
            log.Lines.Where(line => line.Level == LogLevel.Debug).Select(line => line.Message));
    }

    /// <summary>
    /// A bad start gives an empty list, unlike the null of an endless lane, so callers can tell the
    /// two apart. On a side of 3, x = 3 is just outside.
    /// </summary>
    [Fact]
    public void A_start_outside_the_face_gives_an_empty_path_and_a_warning()
    {
        CubeCore cube = CubeLevels.Build(3);
        using var log = new LogCapture();

        Assert.Empty(cube.FindDirectionPath(new CubePosition(0, 3, 1), Direction.North)!);
        Assert.True(log.Has(LogLevel.Warning, "index was outside of tiles.(3, 1)"));
    }

    private static CubePosition Position(string text)
    {
        int[] parts = text.Split(',').Select(int.Parse).ToArray();
        return new CubePosition(parts[0], parts[1], parts[2]);
    }

    // Walks tile by tile over an open cube, to place walls at known distances along a lane.
    private static CubePosition Ahead(CubeCore cube, CubePosition from, Direction dir, int steps)
    {
        CubeFace face = cube.getFace(from.face)!;
        int x = from.x, y = from.y;
        for (int i = 0; i < steps; i++)
        {
            (int nx, int ny) = dir switch
            {
                Direction.North => (x, y + 1),
                Direction.South => (x, y - 1),
                Direction.East => (x + 1, y),
                _ => (x - 1, y),
            };
            if (nx >= 0 && ny >= 0 && nx < face.Size && ny < face.Size)
            {
                (x, y) = (nx, ny);
                continue;
            }
            // The step leaves the face, so the walk goes on at the tile across the edge. Entering
            // through a face's North side means heading South there, hence the opposite of the
            // entered side. The tile is fetched while face, x, y and dir still describe the old
            // place.
            CubeFaceEdge edge = face.getNeighborFace(dir)!;
            CubeTile entered = face.GetNeighborTile(x, y, dir)!;
            (face, dir, x, y) = (edge.face, edge.side.Opposite(), entered.pos.x, entered.pos.y);
        }
        return new CubePosition(face.id, x, y);
    }
}
