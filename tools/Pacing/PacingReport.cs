using System.Globalization;
using System.Text;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.Pacing;

/// <summary>The pacing tables as markdown, for the console and the README.</summary>
public static class PacingReport
{
    public static string Markdown(PacingRun run, PacingSchedule schedule, int days)
    {
        var log = run.Log;
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Casual player: {schedule.Sessions.Count} visits a day, {schedule.PlayPerDay.TotalMinutes:F0} minutes of play, {days} days; while playing the island earns {run.OnlineShare:P0} of its income rule, as the real island did.");
        text.AppendLine();
        FirstMinutes(text, log);
        Positions(text, run, log);
        Income(text, log);
        Research(text, log);
        Days(text, log);
        Restart(text, log);
        CubeLevels(text, log);
        return text.ToString();
    }

    /// <summary>What the running island really earned next to the income rule the time warp adds.</summary>
    public static string RealIsland(RealIslandCheck check)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### The real island against the income rule ({RealIslandCheck.SampleSeconds / 60:F0} minutes each)");
        text.AppendLine("| Island | Income rule / s | Really earned / s | Real ÷ rule |");
        text.AppendLine("|---|---|---|---|");
        foreach (var (state, estimate, real) in check.Samples)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {state} | {Money.FormatString(estimate)} | {Money.FormatString(real)} | {real / Math.Max(estimate, 1e-9):F2} |");
        text.AppendLine();
        return text.ToString();
    }

    private static void FirstMinutes(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### The first ten minutes");
        text.AppendLine("| Minute | 1 | 2 | 3 | 4 | 5 | 6 | 7 | 8 | 9 | 10 |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        text.Append("| Purchases |");
        for (int minute = 0; minute < 10; minute++)
            text.Append(CultureInfo.InvariantCulture, $" {log.Purchases.Count(p => p.PlaySeconds >= minute * 60 && p.PlaySeconds < (minute + 1) * 60)} |");
        text.AppendLine();
        var early = log.Purchases.Where(p => p.PlaySeconds < 600).Select(p => p.PlaySeconds).Prepend(0).ToList();
        var (from, wait) = early.Zip(early.Skip(1), (a, b) => (a, b - a)).DefaultIfEmpty((0, 600)).MaxBy(gap => gap.Item2);
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Longest wait between two purchases in the first ten minutes: {wait:F0} s (from {from / 60:F0}:{from % 60:00} of play).");
        text.AppendLine();
    }

    private static void Positions(StringBuilder text, PacingRun run, PacingLog log)
    {
        text.AppendLine("### Shop positions and style levels");
        text.AppendLine("| Position | Shop | Plot price | Opens | Style 2 (lv 10) | Style 3 (lv 25) | Style 4 (lv 50) | Style 5 (lv 100) |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        for (int position = 0; position < PacingIsland.Positions; position++)
        {
            var row = RestaurantGameEntry.GetRow<DRShop>(position + 1);
            string opens = position == 0 ? "start" : At(log.PositionOpened.TryGetValue(position, out var o) ? o : null);
            text.Append(CultureInfo.InvariantCulture, $"| {position} | {row?.Name.Replace("shop.name.", "#", StringComparison.Ordinal)} | {Money.FormatString(row?.BaseCost.Value ?? 0)} | {opens} |");
            for (int style = 1; style <= 4; style++)
                text.Append(CultureInfo.InvariantCulture, $" {At(log.StyleReached.TryGetValue((position, style), out var s) ? s : null)} |");
            text.AppendLine();
        }
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Times are day and clock (minutes of play so far). Shops open at the end: {run.Island.Shops.Count}; levels {string.Join(", ", run.Island.Shops.Select(s => s.Data.level))}; collector level {run.Island.Collector.level}.");
        text.AppendLine();
    }

    private static void Income(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### Income per second (the rule; played, the island earns its measured share of it)");
        text.AppendLine("| When | Income rule / s | Shops | Limited by |");
        text.AppendLine("|---|---|---|---|");
        foreach (var (at, income, shops, collectorBound) in log.Income.Where(Shown).DistinctBy(entry => entry.At))
            text.AppendLine(CultureInfo.InvariantCulture, $"| {At(at)} | {Money.FormatString(income)} | {shops} | {(collectorBound ? "collector" : "shops")} |");
        text.AppendLine();

        // The first visit's checkpoints, then the end of each day's last visit.
        bool Shown((PacingLog.Moment At, double, int, bool) entry) =>
            entry.At.PlaySeconds <= 600.5 || entry.At.At.TimeOfDay >= new TimeSpan(21, 44, 0);
    }

    private static void Research(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### Research finished");
        text.AppendLine(log.Research.Count == 0
            ? "None."
            : string.Join(", ", log.Research.Select(r => string.Create(CultureInfo.InvariantCulture, $"position {r.Shop} to {r.Level} ({At(r.At)})"))));
        text.AppendLine();
    }

    private static void Days(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### Online and offline income per day");
        text.AppendLine("| Day | Earned while playing | Earned away (paid on return) | Share away |");
        text.AppendLine("|---|---|---|---|");
        foreach (var (day, online, offline) in log.Days)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {day} | {Money.FormatString(online)} | {Money.FormatString(offline)} | {offline / Math.Max(1, online + offline):P0} |");
        text.AppendLine();
    }

    private static void Restart(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### Island restart");
        text.AppendLine(CultureInfo.InvariantCulture, $"First magic bean: {At(log.FirstBean)}. Restart offered (≥ {PacingPlayer.RestartBeans} beans): {At(log.RestartWorthwhile)}.");
        text.AppendLine();
    }

    private static void CubeLevels(StringBuilder text, PacingLog log)
    {
        text.AppendLine("### A passed cube level in minutes of island income");
        text.AppendLine("| Stage | Island money | Income / s | Level money (mean) | Minutes of income | With the video (×3) |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var (stage, money, income) in log.CubeStages)
        {
            var (min, max) = RewardValues.EventRewardMoneyRange(money);
            double mean = (min + max - 1) / 2.0;
            double minutes = mean / Math.Max(income, 1e-9) / 60;
            text.AppendLine(CultureInfo.InvariantCulture, $"| {stage} | {Money.FormatString(money)} | {Money.FormatString(income)} | {Money.FormatString(mean)} | {minutes:F1} | {minutes * 3:F1} |");
        }
        text.AppendLine();
    }

    private static string At(PacingLog.Moment? moment) => moment is { } m
        ? string.Create(CultureInfo.InvariantCulture, $"d{(m.At.Date - PacingRun.FirstDay).Days + 1} {m.At:HH:mm} ({m.PlaySeconds / 60:F0} m)")
        : "–";
}
