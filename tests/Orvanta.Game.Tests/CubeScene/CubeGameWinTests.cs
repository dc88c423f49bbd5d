/*
 * Checks the stretch between the last painted tile and the end of a level: "gameOver" is raised
 * first, the cube spins, fireworks burst, and "end" comes with finished set. Two tests win a
 * one-slide level and step time through that sequence. The third walks a long lane on a 15-wide
 * top face, stops one tile short of a full board to show that nothing is won yet, and then paints
 * the last tile.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeGameWinTests
{
    // The last tile is painted at 0; the spin takes 1.5 s and the level ends 1.5 s after it.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.4f, false)]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void A_level_ends_three_seconds_after_its_last_tile_is_painted(float secondsAfterLastTile, bool ended)
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9400, SceneLevels.OneSlide());
        CubeGame game = host.StartPlayingLevel(9400);
        var events = new List<string>();
        game.EventListener += events.Add;

        host.Controller.OnSwipeDirection("N");
        // Stepping until progress reaches 1 makes the last painted tile the zero point for the
        // seconds stepped next.
        Assert.True(host.Driver.StepUntil(() => game.State.progress >= 1f, 60));
        host.Driver.StepSeconds(secondsAfterLastTile);

        Assert.Equal(ended ? ["gameOver", "end"] : ["gameOver"], events);
        Assert.Equal(ended, game.finished);
        Assert.True(game.levelPassed);
    }

    [Fact]
    public void Swipes_during_the_win_are_queued_but_never_run_and_the_fireworks_burst_after_the_spin()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9401, SceneLevels.OneSlide());
        CubeGame game = host.StartPlayingLevel(9401);
        var fireworks = host.Scene.FindComponent<GameWinFireworks>()!;

        host.Controller.OnSwipeDirection("N");
        Assert.True(host.Driver.StepUntil(() => game.CurrentState is CubeGameFsmStateGameOver, 60));
        CubePosition end = game.State.playerPos;
        host.Controller.OnSwipeDirection("S");
        // The position checks below show that neither this call nor the swipe before it takes the
        // figure off its end tile.
        game.Restart();
        Assert.False(fireworks.GameObject.ActiveSelf);
        host.Driver.StepSeconds(CubeGame.WinSpinDuration + 0.1f);
        Assert.True(fireworks.isPlaying);
        Assert.True(host.Driver.StepUntil(() => game.finished, 120));
        host.Driver.StepSeconds(fireworks.Duration);

        Assert.Single(game.Commands);
        Assert.Equal(end, game.State.playerPos);
        Assert.Equal(end, game.Player!.pos);
        Assert.False(fireworks.GameObject.ActiveSelf);
        Assert.Null(game.CurrentState);
    }

    [Fact]
    public void A_level_of_over_a_hundred_free_tiles_is_not_won_while_one_tile_is_unpainted()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9402, Serpentine(out int freeTiles));
        CubeGame game = host.StartPlayingLevel(9402);
        Assert.True(freeTiles >= 100);
        var events = new List<string>();
        game.EventListener += events.Add;

        Direction[] moves = [Direction.East, Direction.North, Direction.West, Direction.North];
        // Four moves climb four rows: East to x 14, North two rows, West to x 0, North two rows.
        // Three rounds end on (0,0,12), and the East swipe after the loop reaches (0,14,12).
        for (int move = 0; move < 12; move++)
        {
            host.SwipeFace(game, moves[move % moves.Length]);
            host.StepUntilIdle(game);
        }
        host.SwipeFace(game, Direction.East);
        host.StepUntilIdle(game);
        Assert.Equal(new CubePosition(0, SerpentineSize - 1, SerpentineSize - 3), game.State.playerPos);
        Assert.Equal(freeTiles - 1, game.State.posPassed.Count);
        // Four seconds outlast the three-second win, so a win begun too early would have raised
        // its events by now.
        host.Driver.StepSeconds(4f);
        Assert.Empty(events);
        Assert.False(game.levelPassed);

        host.SwipeFace(game, Direction.North);
        Assert.True(host.Driver.StepUntil(() => game.finished, 600), "the last tile did not end the level");
        Assert.Equal(["gameOver", "end"], events);
    }

    /// <summary>
    /// The fixed move list in the test relies on 15; another size needs other moves.
    /// </summary>
    private const int SerpentineSize = 15;

    /// <summary>
    /// Only the top face is free: a lane running East along row 0, West along row 2 and so on up to row 12, its
    /// turns one tile wide, and one last tile North of the lane's end.
    /// </summary>
    private static CubeGameLevelData Serpentine(out int freeTiles)
    {
        const int size = SerpentineSize;
        var walls = new List<CubePosition>();
        for (int face = 1; face < CubeLayout.FaceCount; face++)
        {
            for (int x = 0; x < size; x++)
            {
                for (int y = 0; y < size; y++)
                    walls.Add(new CubePosition(face, x, y));
            }
        }
        for (int y = 1; y < size; y += 2)
        {
            // The one gap in an odd row sits where the lane below it ends: x 14 for rows 1, 5, 9
            // and 13, x 0 for rows 3, 7 and 11.
            int turn = y % 4 == 1 ? size - 1 : 0;
            for (int x = 0; x < size; x++)
            {
                if (x != turn)
                    walls.Add(new CubePosition(0, x, y));
            }
        }
        for (int x = 0; x < size; x++)
            walls.Add(new CubePosition(0, x, size - 1));
        // No top-face wall is listed twice, as the odd rows and row 14 don't overlap, so the count
        // is exact: 225 minus 98 minus 15 leaves 112 free tiles.
        freeTiles = size * size - walls.Count(wall => wall.face == 0);
        return CubeLevels.Open(size, new CubePosition(0, 0, 0), [.. walls]);
    }
}
