using System.Diagnostics;
using System.Globalization;

namespace Orvanta.FrameRace;

/// <summary>Runs a command under /usr/bin/time and reads back its user, system and wall seconds and its peak resident memory.</summary>
public static class TimedRun
{
    public static ProcessCost Run(string program, IReadOnlyList<string> arguments)
    {
        string report = Path.Combine(Path.GetTempPath(), "orvanta-race-" + Guid.NewGuid().ToString("N") + ".txt");
        var start = new ProcessStartInfo("/usr/bin/time") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in (string[])["-f", "%U %S %e %M", "-o", report, program, .. arguments])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("/usr/bin/time could not be started");
        // Drained as it comes so a chatty run never blocks on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        _ = output.Result + errors.Result;
        try
        {
            string last = File.ReadAllLines(report).Last(line => line.Length > 0);
            string[] figures = last.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double Figure(int i) => double.Parse(figures[i], CultureInfo.InvariantCulture);
            return new ProcessCost(Figure(0), Figure(1), Figure(2), Figure(3) / 1024, process.ExitCode);
        }
        finally
        {
            File.Delete(report);
        }
    }
}
