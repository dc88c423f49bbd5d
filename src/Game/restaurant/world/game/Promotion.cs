namespace Restaurant;

/// <summary>The promotion granted by a video: four more hours, never more than twenty ahead of now.</summary>
public static class Promotion
{
    public static readonly TimeSpan Step = TimeSpan.FromHours(4);
    public static readonly TimeSpan MaxAhead = TimeSpan.FromHours(20);

    public static DateTime Extend(DateTime now, DateTime currentEnd)
    {
        DateTime start = currentEnd > now ? currentEnd : now;
        DateTime end = start + Step;
        DateTime cap = now + MaxAhead;
        return end > cap ? cap : end;
    }
}
