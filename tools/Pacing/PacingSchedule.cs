namespace Orvanta.Tools.Pacing;

/// <summary>A casual player's day: four short visits, the longest in the evening, and a night away.</summary>
public sealed record PacingSchedule(IReadOnlyList<(TimeSpan Start, TimeSpan Length)> Sessions)
{
    public static readonly PacingSchedule Casual = new(
    [
        (new TimeSpan(8, 0, 0), TimeSpan.FromMinutes(10)),
        (new TimeSpan(12, 30, 0), TimeSpan.FromMinutes(10)),
        (new TimeSpan(18, 0, 0), TimeSpan.FromMinutes(15)),
        (new TimeSpan(21, 30, 0), TimeSpan.FromMinutes(15)),
    ]);

    public TimeSpan PlayPerDay => Sessions.Aggregate(TimeSpan.Zero, (sum, s) => sum + s.Length);
}
