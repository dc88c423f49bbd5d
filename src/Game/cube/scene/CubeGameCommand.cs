namespace com.tavrin.Orvanta;

/// <summary>One queued request of the player; the level runs them one at a time.</summary>
public abstract class CubeGameCommand
{
    protected CubeGameCommand(CommandID type) => this.type = type;

    public CommandID type { get; }

    public CommandState State { get; private set; } = CommandState.Queue;

    public bool IsFinished => State >= CommandState.Completed;

    public void setPending() => State = CommandState.Pending;

    public void setComplete() => State = CommandState.Completed;

    public void setFailed() => State = CommandState.Failed;
}
