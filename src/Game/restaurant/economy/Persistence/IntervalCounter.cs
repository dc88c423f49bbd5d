using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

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
    /// Time until due; negative once due. A last action dated ahead of the clock (the clock was turned back) reads
    /// as done now: the wait never grows beyond one interval, and the stored date is kept, so the clock coming back
    /// cannot make the timer due early.
    /// </summary>
    public TimeSpan NextTime
    {
        get
        {
            DateTime now = GameClock.Now;
            DateTime last = lastActionTime > now ? now : lastActionTime;
            return last + timeInterval - now;
        }
    }

    public TimeSpan LeftTime => NextTime;

    public bool Reach => NextTime.TotalSeconds <= 0;

    public bool ReachTime => Reach;

    /// <summary>The last action only moves forward, so a restart on a clock turned back shortens no later wait.</summary>
    public void Restart()
    {
        DateTime now = GameClock.Now;
        if (now > lastActionTime)
            lastActionTime = now;
    }

    public void SetInterval(TimeSpan interval) => timeInterval = interval;
}
