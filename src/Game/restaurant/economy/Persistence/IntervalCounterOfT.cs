namespace Orvanta.Game.Economy;

/// <summary>An interval timer with the fixed reward it pays when due.</summary>
public sealed class IntervalCounter<T>(DateTime lastActionTime, T reward, TimeSpan? timeInterval = null)
    : IntervalCounter(lastActionTime, timeInterval)
{
    public T reward { get; } = reward;
}
