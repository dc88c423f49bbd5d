namespace com.tavrin.Orvanta;

/// <summary>A slide of the figure, in the screen direction of the swipe that asked for it.</summary>
public sealed class CubeGameCommandMovePlayer : CubeGameCommand
{
    public CubeGameCommandMovePlayer(Direction direction)
        : base(CommandID.MovePlayer) => this.direction = direction;

    public Direction direction { get; }
}
