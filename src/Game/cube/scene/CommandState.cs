namespace com.tavrin.Orvanta;

/// <summary>A command's progress; the level waits on a command until it is Completed or Failed.</summary>
public enum CommandState
{
    Queue = 0,
    Pending = 1,
    Completed = 2,
    Failed = 3,
}
