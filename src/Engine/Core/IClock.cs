namespace Orvanta.Engine.Core;

/// <summary>The wall clock (local time). Real-hour timers read it so tests can move time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
