namespace Orvanta.Game.World;

/// <summary>The promotion granted by a video: four more hours, never more than twenty ahead of now.</summary>
public static class Promotion
{
    public static readonly TimeSpan Step = TimeSpan.FromHours(4);
    public static readonly TimeSpan MaxAhead = TimeSpan.FromHours(20);

    /// <summary>
    /// Four more hours up to the cap. An end stored further ahead than the cap (saved before the clock was turned
    /// back) is kept as it is: the clock's games shorten nothing.
    /// </summary>
    public static DateTime Extend(DateTime now, DateTime currentEnd)
    {
        DateTime start = currentEnd > now ? currentEnd : now;
        DateTime end = start + Step;
        DateTime cap = now + MaxAhead;
        if (end > cap)
            end = cap;
        return end > currentEnd ? end : currentEnd;
    }

    /// <summary>What the countdown shows: never below zero, never past the cap, whatever the clock did.</summary>
    public static TimeSpan Left(DateTime now, DateTime end)
    {
        TimeSpan left = end - now;
        return left <= TimeSpan.Zero ? TimeSpan.Zero : left > MaxAhead ? MaxAhead : left;
    }
}
