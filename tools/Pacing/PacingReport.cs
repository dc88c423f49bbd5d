/*
 * Turns one profile's finished run into a markdown section: a heading, a summary line, a chart
 * link and four tables. Markdown appends the head itself, then hands the same StringBuilder to the
 * table helpers in the order the tables appear. The helpers read the run's log, so PacingRun.Run
 * has to come first. The verdicts in the first table come from PacingTargets.Check.
 */
using System.Globalization;
using System.Text;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Tools.Pacing;

/// <summary>One profile's pacing tables as markdown, for the console and the README.</summary>
public static class PacingReport
{
    public static string Markdown(PacingRun run, int days, string chart)
    {
        var log = run.Log;
        var profile = run.Profile;
        var text = new StringBuilder();
        text.AppendLine(Invariant($"## ({profile.Key}) {profile.Name}"));
        text.AppendLine();
        text.AppendLine(Invariant($"{profile.Visits.Count} visit(s) a day, {profile.PlayPerDay.TotalMinutes:F0} minutes on the island, {days} days; {log.CubeLevels} cube levels passed with their videos; {log.Restarts.Count} restart(s)."));
        text.AppendLine();
        text.AppendLine(Invariant($"![{profile.Name}]({chart})"));
        text.AppendLine();
        Targets(text, PacingTargets.Check(profile, log, days));
        FirstMinutes(text, log);
        Positions(text, log);
        Days(text, log, days);
        return text.ToString();
    }

    private static void Targets(StringBuilder text, List<PacingTargets.Result> results)
    {
        text.AppendLine("| Target | Measured | Met |");
        text.AppendLine("|---|---|---|");
        foreach (var result in results)
            text.AppendLine(Invariant($"| {result.Target} | {result.Measured} | {(result.Met ? "yes" : "**no**")} |"));
        // Markdown ends a table at a blank line, so without this one the next table's header would
        // be read as another row.
        text.AppendLine();
    }

    private static void FirstMinutes(StringBuilder text, PacingLog log)
    {
        text.AppendLine("| Minute of play | 1 | 2 | 3 | 4 | 5 | 6 | 7 | 8 | 9 | 10 |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        text.Append("| Purchases |");
        // The windows are half open, so a purchase at exactly 60 s counts in minute 2, and one at
        // 600 s or later falls outside the table.
        for (int minute = 0; minute < 10; minute++)
            text.Append(Invariant($" {log.Purchases.Count(p => p.At.PlaySeconds >= minute * 60 && p.At.PlaySeconds < (minute + 1) * 60)} |"));
        text.AppendLine();
        text.AppendLine();
    }

    private static void Positions(StringBuilder text, PacingLog log)
    {
        text.AppendLine("| Position | Shop | Opens |");
        text.AppendLine("|---|---|---|");
        for (int position = 0; position < ShopGame.ShopPositionCount; position++)
        {
            // Table ids start at 1 while positions start at 0, hence position 0 reads row 1. A
            // missing row or a position not opened during the run prints a dash.
            var row = RestaurantGameEntry.GetRow<DRShop>(position + 1);
            string name = row == null ? "–" : RestaurantText.Get(row.Name);
            text.AppendLine(Invariant($"| {position} | {name} | {(log.PositionOpened.TryGetValue(position, out var at) ? At(log, at) : "–")} |"));
        }
        text.AppendLine();
    }

    private static void Days(StringBuilder text, PacingLog log, int days)
    {
        text.AppendLine("| Day | Income rule / s at the end | Money at the end | Shops | Purchases | Played ÷ rule |");
        text.AppendLine("|---|---|---|---|---|---|");
        for (int day = 1; day <= days; day++)
        {
            // Samples are stored in time order, so the last match is the state nearest the day's
            // end. Sample is a struct, so a day without samples yields zeros rather than null.
            var end = log.Samples.LastOrDefault(s => s.At.DayNumber == day);
            var visits = log.Visits.Where(v => v.Day == day).ToList();
            // Sums first and divides after, which weights long visits more than short ones. The
            // tiny floor keeps a day with no rule income from dividing by zero.
            double share = visits.Sum(v => v.Earned) / Math.Max(visits.Sum(v => v.RuleEarned), 1e-9);
            text.AppendLine(Invariant($"| {day} | {Money.FormatString(end.IncomeRule)} | {Money.FormatString(end.Money)} | {end.Shops} | {log.Purchases.Count(p => p.At.DayNumber == day)} | {share:F2} |"));
        }
        text.AppendLine();
    }

    /// <summary>
    /// Day is a fraction counted from FirstDay at midnight, so its decimals give the time of day:
    /// 2.75 prints as day 3 18:00.
    /// </summary>
    private static string At(PacingLog log, PacingLog.Moment at) =>
        Invariant($"day {at.DayNumber} {log.FirstDay.AddDays(at.Day):HH:mm} ({at.PlaySeconds / 60:F0} min played)");

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so numbers keep a decimal point
    /// on a machine whose culture writes a comma.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
