/*
 * Checks the way from a swipe to a slide: a letter becomes a screen direction, the cube's rotation
 * turns that into a direction on the top face, and the figure slides there. Swipes enter either
 * through the controller directly or through the input router by way of the driver. The level is
 * WalledTop with a side of 3, where the figure starts in the centre and a slide ends at the border
 * of face 0.
 */
using System.Numerics;
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class SwipeDirectionTests
{
    /// <summary>
    /// Only the four single capital letters count. Lower case, an empty text and a pair of letters
    /// give None and not an exception.
    /// </summary>
    [Theory]
    [InlineData("N", Direction.North)]
    [InlineData("S", Direction.South)]
    [InlineData("E", Direction.East)]
    [InlineData("W", Direction.West)]
    [InlineData("n", Direction.None)]
    [InlineData("", Direction.None)]
    [InlineData("NE", Direction.None)]
    public void A_swipe_letter_names_a_screen_direction(string letter, Direction expected) =>
        Assert.Equal(expected, CubePlayerController.ToDirection(letter));

    // The top face's North points to a screen direction; a swipe then slides the figure along the face direction
    // that lies on screen where the swipe went.
    [Theory]
    [InlineData(Direction.North, "N", Direction.North)]
    [InlineData(Direction.North, "W", Direction.West)]
    [InlineData(Direction.West, "N", Direction.East)]
    [InlineData(Direction.West, "W", Direction.North)]
    [InlineData(Direction.South, "N", Direction.South)]
    [InlineData(Direction.South, "E", Direction.West)]
    [InlineData(Direction.East, "N", Direction.West)]
    [InlineData(Direction.East, "S", Direction.East)]
    public void A_swipe_slides_along_the_face_direction_that_the_cube_turns_it_into(Direction topNorthOnScreen, string letter, Direction faceDirection)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9100, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9100);
        // With the face's North pointing West on screen, its East points to the top, so a swipe N
        // slides East and ends on (0,2,1).
        game.Cube!.Rotation = YawPointingTopNorthTo(game.Cube, topNorthOnScreen);

        host.Controller.OnSwipeDirection(letter);
        host.StepUntilIdle(game);

        CubePosition centre = new(0, 1, 1);
        // From the centre (1,1), North and South change the last coordinate by one and West and
        // East the middle one. The default arm stands for East.
        CubePosition expected = faceDirection switch
        {
            Direction.North => new(0, 1, 2),
            Direction.South => new(0, 1, 0),
            Direction.West => new(0, 0, 1),
            _ => new(0, 2, 1),
        };
        Assert.Equal(expected, game.State.playerPos);
        Assert.Equal(expected, game.Player!.pos);
        // The start counts as passed, so one slide of one tile leaves two positions.
        Assert.Equal(new HashSet<CubePosition> { centre, expected }, game.State.posPassed);
    }

    [Fact]
    public void Swipes_of_the_input_router_reach_the_level_only_while_the_cube_scene_is_active()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9101, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9101);

        host.Driver.Swipe("W");
        host.StepUntilIdle(game);
        Assert.Equal(new CubePosition(0, 0, 1), game.State.playerPos);

        host.Controller.GameObject.SetActive(false);
        host.Driver.Swipe("E");
        // A swipe made while the controller's object is inactive must not even be queued, or it
        // would run once the scene comes back.
        Assert.Empty(game.Commands);
        host.Controller.GameObject.SetActive(true);
        host.Driver.Swipe("E");
        host.StepUntilIdle(game);
        // The figure stood on (0,0,1), so this slide crosses two tiles.
        Assert.Equal(new CubePosition(0, 2, 1), game.State.playerPos);
    }

    [Fact]
    public void A_swipe_with_no_level_set_is_ignored()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.Controller.SetGame(null);

        host.Driver.Swipe("N");
        host.Driver.StepFrames(2);

        Assert.Null(host.Controller.Game);
    }

    /// <summary>
    /// Tries the four quarter turns and reads upFaceDirection after each, so the tests need not
    /// know which way a positive yaw turns. As a side effect the cube keeps the rotation that
    /// matched.
    /// </summary>
    private static Quaternion YawPointingTopNorthTo(CubeCore cube, Direction screenDirection)
    {
        for (int quarter = 0; quarter < 4; quarter++)
        {
            cube.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, quarter * MathF.PI / 2);
            if (cube.upFaceDirection == screenDirection)
                return cube.Rotation;
        }
        throw new InvalidOperationException($"No quarter turn points the top face's North to {screenDirection}.");
    }
}
