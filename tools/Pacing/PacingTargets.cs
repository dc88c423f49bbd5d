/*
 * Measures a finished log against the pacing targets and returns one Result per target, with the
 * measured value as text for the report. Check handles the targets in turn, using EarlyWait for
 * the longest gap between purchases and EndOfDayIncome for the growth. The target texts spell out
 * their limits as words, so a changed constant needs its text changed too.
 */
using Orvanta.Game.World;

namespace Orvanta.Tools.Pacing;

/// <summary>The pacing targets, each measured on one profile's log.</summary>
public static class PacingTargets
{
    public const double FirstMinutesSeconds = 600;
    public const double LongestEarlyWait = 60;
    public const int LastPlotNotBeforeDay = 3;
    public const int RestartFromDay = 3;
    public const int RestartByDay = 7;
    public const double IncomeGrowth = 5;
    public const double PlayedShare = 0.8;

    public readonly record struct Result(string Target, string Measured, bool Met);

    public static List<Result> Check(PacingProfile profile, PacingLog log, int days)
    {
        var results = new List<Result>();
        // The wait and the moment it began, both in seconds of island play, so time away does not
        // count.
        var (from, wait) = EarlyWait(log);
        results.Add(new("no wait over 60 s between purchases in the first ten minutes", $"{wait:F0} s from {Clock(from)} of play", wait <= LongestEarlyWait));
        if (profile.IslandOnly)
        {
            var last = log.PositionOpened.TryGetValue(ShopGame.ShopPositionCount - 1, out var at) ? at : (PacingLog.Moment?)null;
            // A last position that never opened in the run meets the target, since it did not open
            // too early.
            results.Add(new("the last position opens on day 3 or later", last is { } l ? $"day {l.DayNumber}" : "not in the run", last is not { } open || open.DayNumber >= LastPlotNotBeforeDay));
        }
        var offered = log.RestartOffered;
        // Here a missing offer fails, unlike a missing last position above.
        results.Add(new("the first restart is offered from day 3 to day 7", offered is { } o ? $"day {o.DayNumber}" : "not offered",
            offered is { } r && r.DayNumber >= RestartFromDay && r.DayNumber <= RestartByDay));
        double day2 = EndOfDayIncome(log, 2);
        // A run shorter than 7 days is compared at its own last day: with 4 days, day 4 must reach
        // five times day 2.
        double day7 = EndOfDayIncome(log, Math.Min(7, days));
        results.Add(new("income grows ×5 from the end of day 2 to the end of day 7", $"×{day7 / Math.Max(day2, 1e-9):F1}", day7 >= IncomeGrowth * day2));
        // Range takes a count, so 7 days give days 2 to 7. Research does not count as a purchase
        // that raises income.
        var quiet = Enumerable.Range(2, days - 1).Where(day => !log.Purchases.Any(p => p.At.DayNumber == day && p.Kind != PacingLog.Kind.Research)).ToList();
        results.Add(new("a purchase that raises income every day after day 1", quiet.Count == 0 ? "every day" : "none on day " + string.Join(", ", quiet), quiet.Count == 0));
        // The weakest visit decides, so one at 0.75 fails the target whatever the others earned.
        // Min throws on an empty log, so at least one visit must have been played.
        double share = log.Visits.Min(visit => visit.Earned / Math.Max(visit.RuleEarned, 1e-9));
        results.Add(new("the played island earns 0.8 of its income rule", $"lowest visit {share:F2}", share >= PlayedShare));
        var absent = log.NamedShops.Keys.Where(id => !log.IslandShopIds.Contains(id)).ToList();
        results.Add(new("no unlock screen names a shop the island lacks", absent.Count == 0 ? $"{log.NamedShops.Count} named, all on the island" : "absent: " + string.Join(", ", absent.Select(id => log.NamedShops[id])), absent.Count == 0));
        return results;
    }

    public static (double From, double Wait) EarlyWait(PacingLog log)
    {
        // The bounds 0 and 600 are added so the waits before the first and after the last purchase
        // count too. Purchases at 20, 70 and 500 s give gaps of 20, 50, 430 and 100, so the result
        // is 430 s from 70. With no purchases it is 600 s from 0.
        var early = log.Purchases.Select(p => p.At.PlaySeconds).Where(s => s < FirstMinutesSeconds).Prepend(0).Append(FirstMinutesSeconds).Distinct().Order().ToList();
        return early.Zip(early.Skip(1), (a, b) => (a, b - a)).MaxBy(gap => gap.Item2);
    }

    /// <summary>The income rule at the last sample of that day.</summary>
    public static double EndOfDayIncome(PacingLog log, int day) =>
        log.Samples.LastOrDefault(s => s.At.DayNumber == day).IncomeRule;

    /// <summary>
    /// Minutes are not padded but seconds are: 125 s gives 2:05.
    /// </summary>
    public static string Clock(double seconds) => $"{(int)(seconds / 60)}:{(int)(seconds % 60):00}";
}
