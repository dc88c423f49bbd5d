using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelSolutions;

/// <summary>Playing a stored solution through the game's swipes: the stored moves are face directions, the swipes screen ones.</summary>
public static class SolutionSwipes
{
    private static readonly string[] s_Letters = ["N", "W", "S", "E"];

    /// <summary>The screen swipe that the cube's current turn makes into this direction on the top face.</summary>
    public static string ScreenLetterFor(CubeCore cube, Direction faceDirection)
    {
        foreach (string letter in s_Letters)
        {
            if (cube.ToFaceDirection(CubePlayerController.ToDirection(letter)) == faceDirection)
                return letter;
        }
        throw new InvalidOperationException($"No swipe moves {faceDirection} on the top face.");
    }

    /// <summary>Whether the level has no move queued or running, so the next swipe starts a new slide.</summary>
    public static bool IsIdle(CubeGame game) =>
        game.Commands.Count == 0
        && game.Player is { moving: false }
        && (game.CurrentState is not CubeGameFsmStatePlaying playing || playing.CurrentCommand is null or { IsFinished: true });
}
