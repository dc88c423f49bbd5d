/*
 * Checks how a swipe on the screen becomes a direction on whichever face is on top. The first
 * tests cover the direction arithmetic alone, the later ones a cube turned by RotateFaceUp. The
 * rule they protect is that repeating a swipe after crossing an edge continues the slide in a
 * straight line.
 */
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.Cube;

public sealed class DirectionMappingTests
{
    [Theory]
    [InlineData(Direction.North, Direction.South)]
    [InlineData(Direction.West, Direction.East)]
    [InlineData(Direction.South, Direction.North)]
    [InlineData(Direction.East, Direction.West)]
    [InlineData(Direction.None, Direction.None)]
    public void Opposite_directions(Direction dir, Direction opposite) => Assert.Equal(opposite, dir.Opposite());

    /// <summary>
    /// Turns are counted along North, West, South, East and wrap at four, so North to East is 3 and
    /// East to North is 1. None as the target counts as the step before North, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(Direction.North, Direction.North, 0)]
    [InlineData(Direction.North, Direction.West, 1)]
    [InlineData(Direction.North, Direction.East, 3)]
    [InlineData(Direction.East, Direction.North, 1)]
    [InlineData(Direction.South, Direction.North, 2)]
    [InlineData(Direction.West, Direction.South, 1)]
    [InlineData(Direction.North, Direction.None, 3)]
    public void Rotation_counts_quarter_turns_counter_clockwise(Direction from, Direction to, int turns) =>
        Assert.Equal(turns, CubeFace.findDirectionRotate(from, to));

    /// <summary>
    /// The result is the number of turns from mapNorth to the screen direction, counted on from
    /// North. With mapNorth West, a North swipe is three turns away and gives East. A screen
    /// direction of None stays None.
    /// </summary>
    [Theory]
    [InlineData(Direction.North, Direction.North, Direction.North)]
    [InlineData(Direction.North, Direction.West, Direction.West)]
    [InlineData(Direction.West, Direction.North, Direction.East)]
    [InlineData(Direction.West, Direction.West, Direction.North)]
    [InlineData(Direction.South, Direction.East, Direction.West)]
    [InlineData(Direction.East, Direction.North, Direction.West)]
    [InlineData(Direction.East, Direction.South, Direction.East)]
    [InlineData(Direction.None, Direction.North, Direction.West)]
    [InlineData(Direction.West, Direction.None, Direction.None)]
    public void A_screen_direction_maps_to_the_top_face_direction(Direction mapNorth, Direction screen, Direction face) =>
        Assert.Equal(face, CubeFace.getMapperDir(mapNorth, screen));

    [Fact]
    public void An_unturned_cube_has_face_0_up_with_its_North_pointing_North()
    {
        CubeCore cube = CubeLevels.Build(3);

        Assert.Equal(0, cube.upFaceId);
        Assert.Equal(Direction.North, cube.upFaceDirection);
        Assert.Equal(Direction.West, cube.ToFaceDirection(Direction.West));
    }

    /// <summary>
    /// Sliding West from face 0 enters face 2 heading South. Its North must therefore point East on
    /// the screen, two quarter turns from West, so that a further West swipe again maps to South.
    /// </summary>
    [Theory]
    [InlineData(Direction.North, 3, Direction.South)]
    [InlineData(Direction.South, 1, Direction.North)]
    [InlineData(Direction.West, 2, Direction.East)]
    [InlineData(Direction.East, 4, Direction.West)]
    public void After_crossing_off_the_top_the_new_top_face_points_the_way_the_slide_went_on(Direction slide, int newTop, Direction northPointsTo)
    {
        CubeCore cube = CubeLevels.Build(3);
        Assert.Equal(newTop, CubeLayout.NeighborFace(0, slide));

        // Without the tween the new orientation can be read straight after the call.
        cube.RotateFaceUp(newTop, playTween: false);

        Assert.Equal(northPointsTo, cube.upFaceDirection);
    }

    [Fact]
    public void Swiping_the_same_way_keeps_sliding_straight_however_the_cube_has_turned()
    {
        // A long walk over the cube: after every crossing the turned cube must map the same swipe onto the heading the slide had.
        CubeCore cube = CubeLevels.Build(4);
        // The fixed seed repeats the same walk on every run, so a failure can be reproduced.
        var random = new Random(7);
        for (int step = 0; step < 500; step++)
        {
            Direction swipe = (Direction)random.Next(4);
            Direction onFace = cube.ToFaceDirection(swipe);
            // The edge must be read before the turn, because RotateFaceUp replaces upFace.
            CubeFaceEdge edge = cube.upFace.getNeighborFace(onFace)!;

            cube.RotateFaceUp(edge.face.id, playTween: false);

            Assert.Equal(edge.face.id, cube.upFaceId);
            // The slide entered through edge.side and so heads away from it; the unchanged swipe
            // has to map onto that heading.
            Assert.Equal(edge.side.Opposite(), cube.ToFaceDirection(swipe));
        }
    }
}
