namespace Orvanta.Game.World;

/// <summary>
/// A count-down in game seconds: while running, advancing adds to the elapsed time; once it reaches the
/// interval the counter stops and calls its handler once.
/// </summary>
public sealed class TimeCounter(float interval, Action onReached)
{
    public float Interval { get; private set; } = interval;

    public float Elapsed { get; private set; }

    public bool Running { get; private set; }

    public float Left => MathF.Max(Interval - Elapsed, 0f);

    /// <summary>Keeps the elapsed time, so a shorter interval may be reached at once.</summary>
    public void SetInterval(float interval)
    {
        Interval = interval;
        Running = true;
    }

    /// <summary>Extends the interval; a stopped counter starts again.</summary>
    public void AddInterval(float seconds)
    {
        Interval += seconds;
        Running = true;
    }

    public void Restart()
    {
        Elapsed = 0f;
        Running = true;
    }

    public void Stop() => Running = false;

    public void Update(float dt)
    {
        if (!Running)
            return;
        Elapsed += dt;
        if (Elapsed < Interval)
            return;
        Running = false;
        onReached();
    }
}
