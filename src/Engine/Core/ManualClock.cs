namespace Orvanta.Engine.Core;

/// <summary>A clock that only moves when told; tests use it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
