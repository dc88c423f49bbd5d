using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.FrameRace;

/// <summary>Figures the game writes into its log when a scripted run ends.</summary>
public static partial class GameLog
{
    /// <summary>The managed bytes a frame the run allocated once warm; NaN when the log does not say.</summary>
    public static double AllocationOnceWarm(string? log)
    {
        Match match = log != null && File.Exists(log) ? AllocationLine().Match(File.ReadAllText(log)) : Match.Empty;
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"Managed allocation once warm: (\d+) bytes per frame")]
    private static partial Regex AllocationLine();
}
