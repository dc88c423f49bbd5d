using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Tools.Pacing;

/// <summary>This tool again in a process of its own, playing one profile.</summary>
public static class PacingChild
{
    public static Process Start(string profile, int days, string charts, bool restart)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the entry assembly is the tool itself; run as an apphost, the process is.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(PacingChild).Assembly.Location);
        foreach (string arg in new[] { "--profile", profile, "--days", days.ToString(CultureInfo.InvariantCulture), "--charts", charts })
            start.ArgumentList.Add(arg);
        if (restart)
            start.ArgumentList.Add("--restart");
        return Process.Start(start) ?? throw new InvalidOperationException("The pacing run for profile " + profile + " did not start.");
    }
}
