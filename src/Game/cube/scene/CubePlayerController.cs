using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>
/// Turns the scene's swipes into moves of the running level's figure. It listens only while the cube scene is
/// active, so swipes in the restaurant leave the cube alone.
/// </summary>
public sealed class CubePlayerController : Component
{
    private CubeGame? m_Game;

    public CubeGame? Game => m_Game;

    public void SetGame(CubeGame? game) => m_Game = game;

    /// <summary>A swipe on the screen: "N" up, "S" down, "E" right, "W" left; any other text moves nowhere.</summary>
    public void OnSwipeDirection(string direction)
    {
        Log.Debug("OnSwipeDirection {0}", direction);
        RunToDirection(ToDirection(direction));
    }

    public void RunToDirection(Direction direction)
    {
        Log.Debug("CubePlayerController, direction: {0}", direction);
        m_Game?.MovePlayer(direction);
    }

    public static Direction ToDirection(string letter) => letter switch
    {
        "N" => Direction.North,
        "S" => Direction.South,
        "E" => Direction.East,
        "W" => Direction.West,
        _ => Direction.None,
    };

    protected override void OnEnable() => GameEntry.Input.Swiped += OnSwipeDirection;

    protected override void OnDisable() => GameEntry.Input.Swiped -= OnSwipeDirection;

    protected override void OnDestroy() => GameEntry.Input.Swiped -= OnSwipeDirection;
}
