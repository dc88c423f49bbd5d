using Orvanta.Engine;

/// <summary>A wall-clock timer that is due a fixed interval after its last action.</summary>
public class IntervalCounter
{
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromHours(4);

    public DateTime lastActionTime;
    public TimeSpan timeInterval;

    public IntervalCounter(DateTime lastActionTime, TimeSpan? timeInterval = null)
    {
        this.lastActionTime = lastActionTime;
        this.timeInterval = timeInterval ?? DefaultInterval;
    }

    /// <summary>
    /// Time until due, negative once due. A clock turned back (or a last action dated in the future)
    /// never makes the wait longer than one interval.
    /// </summary>
    public TimeSpan NextTime
    {
        get
        {
            TimeSpan left = lastActionTime + timeInterval - GameClock.Now;
            return left > timeInterval ? timeInterval : left;
        }
    }

    public TimeSpan LeftTime => NextTime;

    public bool Reach => NextTime.TotalSeconds <= 0;

    public bool ReachTime => Reach;

    public void Restart() => lastActionTime = GameClock.Now;

    public void SetInterval(TimeSpan interval) => timeInterval = interval;
}
