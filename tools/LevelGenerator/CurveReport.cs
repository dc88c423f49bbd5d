/*
 * Groups the generated levels by difficulty band and writes one table row per band, with easy
 * levels kept apart so they do not distort the ranges of the normal ones.
 */
using System.Text;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>The difficulty curve as it came out, per band: a markdown table for the README.</summary>
public static class CurveReport
{
    public static string Markdown(IReadOnlyList<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("| Levels | Size | Walls: min–max (mean) | Slides needed: min–max (mean) | Easy levels: size, slides (mean) |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (DifficultyCurve.Band band in DifficultyCurve.Bands)
        {
            var inBand = levels.Where(l => l.Level >= band.FirstLevel && l.Level <= band.LastLevel).ToList();
            var normal = inBand.Where(l => !l.Target.Easy).ToList();
            // Min and Average throw on an empty list, so a band without normal levels gets no row.
            if (normal.Count == 0)
                continue;
            var easy = inBand.Where(l => l.Target.Easy).ToList();
            // The last level present ends the range, not the band's own limit; this needs levels
            // in ascending order.
            text.Append($"| {band.FirstLevel}–{inBand[^1].Level} | {band.Size} ");
            text.Append($"| {normal.Min(l => l.Walls)}–{normal.Max(l => l.Walls)} ({normal.Average(l => l.Walls):F0}) ");
            text.Append($"| {normal.Min(l => l.Moves.Length)}–{normal.Max(l => l.Moves.Length)} ({normal.Average(l => l.Moves.Length):F1}) ");
            // The size comes from the first easy level and stands for them all.
            text.AppendLine(easy.Count == 0 ? "| – |" : $"| {easy[0].Data.size}, {easy.Average(l => l.Moves.Length):F1} |");
        }
        return text.ToString();
    }
}
