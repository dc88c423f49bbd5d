/*
 * Checks the cube's geometry: which tile lies across each edge, how faces are turned in space, and
 * where tiles, border pieces and corners sit. Some tests compare fixed numbers, while others walk
 * all faces and directions and require that crossing an edge and coming back returns to the start.
 * The neighbour tables in CubeLayout and the face rotations must agree, since the spatial test
 * derives travel from the rotations and the entered tile from the neighbours. CubeLevels supplies
 * open cubes with walls where a test needs them.
 */
using System.Numerics;
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.Cube;

public sealed class CubeGeometryTests
{
    /// <summary>
    /// The position along the edge may be kept, mirrored or moved to the other axis. At size 5,
    /// leaving face 0 at x 1 northward enters face 3 at x 4 - 1 = 3, heading South. Leaving face 2
    /// at x 1 northward enters face 0 from its West side, at x 0 and y 4 - 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4, 2, Direction.East, 4, 0, 2, Direction.East)]
    [InlineData(5, 5, 1, 4, Direction.North, 1, 1, 0, Direction.North)]
    [InlineData(5, 0, 1, 4, Direction.North, 3, 3, 4, Direction.South)]
    [InlineData(5, 2, 1, 4, Direction.North, 0, 0, 3, Direction.East)]
    [InlineData(5, 0, 0, 1, Direction.West, 2, 3, 4, Direction.South)]
    [InlineData(3, 3, 0, 2, Direction.West, 4, 2, 2, Direction.West)]
    [InlineData(4, 5, 3, 0, Direction.South, 3, 0, 0, Direction.North)]
    public void Leaving_a_face_enters_the_bordering_face_on_the_mapped_tile(
        int size, int face, int x, int y, Direction dir, int toFace, int toX, int toY, Direction heading)
    {
        CubeCore cube = CubeLevels.Build(size);
        CubeFace from = cube.getFace(face)!;

        CubeTile? entered = from.GetNeighborTile(x, y, dir);

        Assert.Equal(new CubePosition(toFace, toX, toY), entered?.pos);
        // The edge's side is the border of the entered face that is crossed, so the slide goes on
        // in the opposite direction.
        Assert.Equal(heading, from.getNeighborFace(dir)!.side.Opposite());
    }

    [Fact]
    public void Every_face_edge_leads_back_the_way_it_came()
    {
        for (int face = 0; face < CubeLayout.FaceCount; face++)
        {
            foreach (Direction dir in DirectionExtensions.SortedDirection)
            {
                int other = CubeLayout.NeighborFace(face, dir);
                Direction side = CubeLayout.NeighborSide(face, dir);
                // Adjacency must be symmetric in both face and side, otherwise a slide could not
                // be retraced.
                Assert.Equal(face, CubeLayout.NeighborFace(other, side));
                Assert.Equal(dir, CubeLayout.NeighborSide(other, side));
            }
        }
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(1, 1, 0, 0, 0, 1, 0, 0, 0, -1)]
    [InlineData(2, 0, 0, -1, 0, 1, 0, -1, 0, 0)]
    [InlineData(3, -1, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(4, 0, 0, 1, 0, 1, 0, 1, 0, 0)]
    [InlineData(5, 1, 0, 0, 0, 0, -1, 0, -1, 0)]
    public void Faces_are_placed_with_East_North_and_outward_normal_as_laid_out(
        int face, float ex, float ey, float ez, float nx, float ny, float nz, float ox, float oy, float oz)
    {
        CubeFace cubeFace = CubeLevels.Build(3).getFace(face)!;

        // In a face's local space X is East, Z is North and Y points out of the cube.
        AssertNear(new Vector3(ex, ey, ez), Vector3.Transform(Vector3.UnitX, cubeFace.localRotation));
        AssertNear(new Vector3(nx, ny, nz), Vector3.Transform(Vector3.UnitZ, cubeFace.localRotation));
        AssertNear(new Vector3(ox, oy, oz), Vector3.Transform(Vector3.UnitY, cubeFace.localRotation));
        AssertNear(CubeLayout.FaceNormal(face), new Vector3(ox, oy, oz));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Crossing_an_edge_lands_on_the_tile_that_touches_it_and_crossing_back_returns(int size)
    {
        CubeCore cube = CubeLevels.Build(size);
        foreach (CubeFace face in cube.cubeFaces)
        {
            Vector3 normal = CubeLayout.FaceNormal(face.id);
            foreach (Direction dir in DirectionExtensions.SortedDirection)
            {
                // The direction is turned from face space into cube space, where positions on two
                // different faces can be compared.
                Vector3 outward = Vector3.Transform(AxisOf(dir), face.localRotation);
                foreach (CubeTile tile in face.tiles)
                {
                    // Only border tiles have a piece in this direction; from the others a step
                    // stays on the face.
                    if (!tile.Edges.ContainsKey(dir))
                        continue;
                    CubeTile entered = face.GetNeighborTile(tile.pos.x, tile.pos.y, dir)!;
                    // At size 3, leaving face 0 southward goes from height 2.5, z -1 to height 1,
                    // z -2.5. That is 1.5 outward and 1.5 down, well beyond the limits of 0.5
                    // below.
                    Vector3 step = entered.localPosition - tile.localPosition;

                    // Over the edge: further out along the travel direction, down from the face, and never sideways.
                    Assert.True(Vector3.Dot(step, outward) > 0.5f, $"{tile} {dir} → {entered}");
                    Assert.True(Vector3.Dot(step, normal) < -0.5f, $"{tile} {dir} → {entered}");
                    // Taking away the outward and normal parts leaves the sideways part, which
                    // must vanish. A mirrored index along the edge would show up here.
                    AssertNear(Vector3.Zero, step - outward * Vector3.Dot(step, outward) - normal * Vector3.Dot(step, normal));

                    CubeFaceEdge edge = face.getNeighborFace(dir)!;
                    // Going back uses the entered face's own side of the shared edge, not the
                    // opposite of the travel direction, because the two faces may be turned
                    // against each other.
                    Assert.Equal(tile, edge.face.GetNeighborTile(entered.pos.x, entered.pos.y, edge.side));
                }
            }
        }
    }

    [Fact]
    public void Building_gives_border_pieces_on_border_tiles_only_and_the_free_tiles_in_face_order()
    {
        CubeCore cube = CubeLevels.Build(3, new CubePosition(0, 2, 2), new CubePosition(4, 1, 1));

        Assert.Equal(new Vector3(5), cube.coreCubeSize);
        // Walls are left out of pathTiles, so two of the 54 tiles are missing.
        Assert.Equal(6 * 9 - 2, cube.pathTiles.Count);
        Assert.Equal(new CubePosition(0, 0, 0), cube.pathTiles[0].pos);
        // Within a face x runs first, so the second entry is (0, 1, 0) and not (0, 0, 1).
        Assert.Equal(new CubePosition(0, 1, 0), cube.pathTiles[1].pos);
        Assert.Empty(cube.getFace(2)!.tiles[1, 1].Edges);
        // Sorting by enum value makes the comparison independent of the order in which the pieces
        // were added.
        Assert.Equal([Direction.West, Direction.South], cube.getFace(2)!.tiles[0, 0].Edges.Keys.Order());
        CubeTile wall = cube.getFace(0)!.tiles[2, 2];
        Assert.True(wall.blocked);
        Assert.All(wall.Edges.Values, edge => Assert.True(edge.blocked));
        Assert.Equal(8, cube.corners.Length);
        Assert.Equal(new Vector3(1.5f, -1.5f, 1.5f), cube.corners[5].localPosition);
    }

    [Fact]
    public void A_tile_sits_on_its_face_at_the_inner_block_surface()
    {
        CubeCore cube = CubeLevels.Build(3);

        // Tile indexes are centred on the face, so 0 of 3 lies at -1. The height 2.5 is half the
        // core's width of 5.
        Assert.Equal(new Vector3(-1, 2.5f, -1), cube.getFace(0)!.tiles[0, 0].localPosition);
        // Face 1 looks along negative Z: x 2 gives 1, the middle y gives height 0, and the face
        // distance becomes z -2.5.
        AssertNear(new Vector3(1, 0, -2.5f), cube.getFace(1)!.tiles[2, 1].localPosition);
    }

    [Fact]
    public void Passing_an_edge_paints_every_border_piece_of_the_tile()
    {
        // A corner tile borders two edges, so it shows that both pieces are painted, while the
        // tile's own filled flag stays unset.
        CubeTile corner = CubeLevels.Build(3).getFace(3)!.tiles[2, 2];

        corner.setEdgePassed();

        Assert.Equal(2, corner.Edges.Count);
        Assert.All(corner.Edges.Values, edge => Assert.True(edge.filled));
        Assert.False(corner.filled);
    }

    [Fact]
    public void A_level_that_cannot_be_built_leaves_the_cube_empty()
    {
        CubeGameLevelData level = CubeLevels.Open(3, new CubePosition(0, 0, 0));
        // Only face 4 is missing. The faces before it are valid, yet none of them may remain in
        // the cube after the failure.
        level.cube!.face4 = null;
        var cube = new CubeCore();

        Assert.False(cube.InitCube(level));
        Assert.Empty(cube.cubeFaces);
        Assert.Empty(cube.pathTiles);
    }

    /// <summary>
    /// Gives the axis in face-local space, before the face's rotation. The last arm serves West and
    /// would also take None.
    /// </summary>
    private static Vector3 AxisOf(Direction dir) => dir switch
    {
        Direction.North => Vector3.UnitZ,
        Direction.South => -Vector3.UnitZ,
        Direction.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>
    /// The tolerance absorbs float rounding from the rotations, which exact vector equality would
    /// reject.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
