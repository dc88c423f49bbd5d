namespace Orvanta.Tools.Pacing;

/// <summary>One kind of player: when the visits of a day begin and how long they last, and the cube levels played.</summary>
/// <param name="CubeLevelsPerVisit">Levels passed with their videos before each island visit.</param>
/// <param name="CubeLevelsFirstVisit">Levels passed before the very first island visit instead.</param>
public sealed record PacingProfile(string Key, string Name, IReadOnlyList<(TimeSpan Start, TimeSpan Length)> Visits, int CubeLevelsPerVisit, int CubeLevelsFirstVisit)
{
    private static readonly (TimeSpan, TimeSpan)[] s_FourVisits =
    [
        (new TimeSpan(8, 0, 0), TimeSpan.FromMinutes(10)),
        (new TimeSpan(12, 30, 0), TimeSpan.FromMinutes(10)),
        (new TimeSpan(18, 0, 0), TimeSpan.FromMinutes(15)),
        (new TimeSpan(21, 30, 0), TimeSpan.FromMinutes(15)),
    ];

    public static readonly IReadOnlyList<PacingProfile> All =
    [
        new("a", "island only", s_FourVisits, 0, 0),
        new("b", "cube and island", s_FourVisits, 3, 3),
        new("c", "cube binge", s_FourVisits, 3, 30),
        new("d", "returner", [(new TimeSpan(19, 0, 0), TimeSpan.FromMinutes(15))], 0, 0),
    ];

    /// <summary>The island-only players open the island's positions by its own pace, not by cube levels.</summary>
    public bool IslandOnly => CubeLevelsPerVisit == 0;

    public TimeSpan PlayPerDay => Visits.Aggregate(TimeSpan.Zero, (sum, visit) => sum + visit.Length);
}
