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

    /// <summary>Time until due; negative once due.</summary>
    public TimeSpan NextTime
    {
        get
        {
            DateTime now = GameClock.Now;
            // A clock turned back, or a last action dated ahead of the clock, counts the action as done now:
            // the wait is never longer than one interval and never negative beyond what really passed.
            if (lastActionTime > now)
                lastActionTime = now;
            return lastActionTime + timeInterval - now;
        }
    }

    public TimeSpan LeftTime => NextTime;

    public bool Reach => NextTime.TotalSeconds <= 0;

    public bool ReachTime => Reach;

    public void Restart() => lastActionTime = GameClock.Now;

    public void SetInterval(TimeSpan interval) => timeInterval = interval;
}
