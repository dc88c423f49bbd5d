/*
 * Compares the drawn cube with the model behind it. Two tests run a level in the scene and match
 * the view's tiles, slabs and paint objects to the walls and filled tiles of the game. The others
 * need no running scene and check corner geometry and palette colours by calling the builders
 * directly.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeViewTests
{
    [Fact]
    public void The_cube_object_shows_every_tile_border_piece_and_corner_with_walls_raised_and_the_figure_inside()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        var walls = new[] { new CubePosition(0, 0, 0), new CubePosition(2, 3, 3), new CubePosition(5, 1, 2) };
        host.RegisterLevel(9700, CubeLevels.Open(4, new CubePosition(0, 2, 2), walls));
        CubeGame game = host.StartPlayingLevel(9700);
        CubeView view = game.View!;

        Assert.Same(host.Container.Transform, view.Transform.Parent);
        Assert.Equal(6 * 4 * 4, view.Tiles.Count);
        // Each of the 6 faces has 4 sides with 4 border pieces, a product that equals the tile
        // count of 96 only because the side is 4.
        Assert.Equal(6 * 4 * 4, view.Edges.Count);
        Assert.Equal(6, Enumerable.Range(0, 6).Count(face => view.Transform.Find("face_" + face) != null));
        Assert.Equal(8, view.Transform.Children.Count(child => child.Name == "corner"));
        // The core measures the side of 4 plus one unit at each end.
        Assert.Equal(new Vector3(6), view.coreCube.Transform.LocalScale);
        foreach (CubeTileView tile in view.Tiles)
        {
            Assert.Equal(tile.piece.blocked, tile.blockedObj != null);
            Assert.Equal(!tile.piece.blocked, tile.nonFillObj is { ActiveSelf: true });
            Assert.Null(tile.fillObj);
        }
        Assert.Equal(walls.Length, view.Tiles.Count(tile => tile.piece.blocked));
        Assert.Same(view.Transform, game.Player!.Transform.Parent);
        Assert.Equal(view.Palette.Body, view.coreCube.Color);
    }

    [Fact]
    public void Painted_tiles_grow_their_paint_and_hide_the_bare_slab_while_the_rest_stay_bare()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9701, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9701);

        host.Controller.OnSwipeDirection("W");
        host.StepUntilIdle(game);
        // The last tile's paint may still be growing when the move ends, so its whole duration and
        // one more frame are waited out.
        host.Driver.StepSeconds(CubeTileView.PaintDuration + GameDriver.FrameTime);

        foreach (CubeTileView tile in game.View!.Tiles.Where(tile => !tile.piece.blocked))
        {
            bool painted = tile.piece.filled;
            Assert.Equal(painted, tile.painted);
            Assert.Equal(!painted, tile.nonFillObj!.ActiveSelf);
            Assert.Equal(painted, tile.fillObj != null);
        }
        // These are the start tile and the one tile West of it.
        Assert.Equal(2, game.View.Tiles.Count(tile => tile.painted));
        MeshRenderer paint = game.View.Tiles.First(tile => tile.painted).fillObj!.GetComponent<MeshRenderer>()!;
        Assert.Equal(game.View.Palette.Paint, paint.Color);
        Assert.Equal(CubePieces.SlabSize, paint.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_corner_lays_its_rim_squares_on_the_outside_of_its_own_corner(int corner)
    {
        var cube = new CubeCore();
        Assert.True(cube.InitCube(CubeLevels.Open(3, new CubePosition(0, 0, 0))));
        var root = new GameObject("cube");
        var meshes = new List<MeshRenderer>();
        CubePieces.CreateCorner(cube.corners[corner], root.Transform, meshes);
        // Multiplying a position by these signs mirrors it into the positive octant, so one set of
        // bounds holds for all eight corners; (-2, 2, -2) becomes (2, 2, 2).
        Vector3 sign = new(MathF.Sign(cube.corners[corner].localPosition.X), MathF.Sign(cube.corners[corner].localPosition.Y), MathF.Sign(cube.corners[corner].localPosition.Z));

        Assert.Equal(3, meshes.Count);
        var faces = new HashSet<int>();
        foreach (MeshRenderer mesh in meshes)
        {
            // Each square lies half a tile beyond the tile grid along two axes and on the cube's surface along the third.
            Vector3 p = mesh.Transform.Position * sign;
            Assert.All(new[] { p.X, p.Y, p.Z }, value => Assert.True(value > 1.9f, $"{mesh.Transform.Position}"));
            // The axis over 2.5 names the face the square lies on, with z taken when neither x nor
            // y is over. Three different values therefore mean one square on each of the three
            // faces that meet at the corner.
            faces.Add(p.X > 2.5f ? 0 : p.Y > 2.5f ? 1 : 2);
        }
        Assert.Equal(3, faces.Count);
    }

    [Theory]
    [InlineData(69, 44, 61)]
    [InlineData(16, 36, 24)]
    [InlineData(56, 120, 170)]
    [InlineData(255, 125, 2)]
    public void The_paint_is_a_bright_colour_of_the_cube_hue(int r, int g, int b)
    {
        var body = new Color(r / 255f, g / 255f, b / 255f);
        Color paint = CubePalette.PaintFor(body);

        // Bright means that the strongest channel is above 0.9, and keeping the hue means that the
        // same channel stays strongest: (16, 36, 24) is green before and after.
        Assert.True(MathF.Max(paint.R, MathF.Max(paint.G, paint.B)) > 0.9f);
        Assert.Equal(Dominant(body), Dominant(paint));
    }

    [Fact]
    public void Grey_cubes_get_a_gold_paint()
    {
        // The channels differ by only 4 of 255, so there is hardly a hue to keep; gold is tested
        // as red over green over blue.
        Color paint = CubePalette.PaintFor(new Color(93 / 255f, 90 / 255f, 89 / 255f));

        Assert.True(paint.R > paint.G && paint.G > paint.B);
    }

    /// <summary>
    /// Ties go to red first, then to green.
    /// </summary>
    private static int Dominant(Color c) => c.R >= c.G && c.R >= c.B ? 0 : c.G >= c.B ? 1 : 2;
}
