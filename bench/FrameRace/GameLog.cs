using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.FrameRace;

/// <summary>Figures the game writes into its log when a scripted run ends.</summary>
public static partial class GameLog
{
    /// <summary>The managed bytes a frame the run allocated once warm; NaN when the log does not say.</summary>
    public static double AllocationOnceWarm(string? log) => Figure(log, AllocationLine());

    /// <summary>The shapes a frame the run drew over its kept picture; NaN when the log does not say.</summary>
    public static double ShapesOverPicture(string? log) => Figure(log, ShapesLine());

    /// <summary>Whether the island's spawner said it held a crowd of that many visitors.</summary>
    public static bool HeldCrowd(string? log, int visitors) =>
        Text(log)?.Contains($"The island holds its crowd of {visitors} visitors.", StringComparison.Ordinal) == true;

    private static double Figure(string? log, Regex line)
    {
        Match match = Text(log) is { } text ? line.Match(text) : Match.Empty;
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    private static string? Text(string? log) => log != null && File.Exists(log) ? File.ReadAllText(log) : null;

    [GeneratedRegex(@"Managed allocation once warm: (\d+) bytes per frame")]
    private static partial Regex AllocationLine();

    [GeneratedRegex(@"(\d+) shapes a frame drawn over the picture\.")]
    private static partial Regex ShapesLine();
}
