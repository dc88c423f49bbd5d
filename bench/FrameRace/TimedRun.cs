using System.Diagnostics;
using System.Globalization;

namespace Orvanta.FrameRace;

/// <summary>
/// Runs a command under /usr/bin/time and reads back its user and system seconds and its peak resident memory; the
/// wall seconds are clocked here, since time prints them in hundredths (a start of 0.09 s would read 0.09 or 0.10).
/// </summary>
public static class TimedRun
{
    public static ProcessCost Run(string program, IReadOnlyList<string> arguments)
    {
        string report = Path.Combine(Path.GetTempPath(), "orvanta-race-" + Guid.NewGuid().ToString("N") + ".txt");
        var start = new ProcessStartInfo("/usr/bin/time") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in (string[])["-f", "%U %S %M", "-o", report, program, .. arguments])
            start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("/usr/bin/time could not be started");
        // Drained as it comes so a chatty run never blocks on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double wallSeconds = clock.Elapsed.TotalSeconds;
        _ = output.Result + errors.Result;
        try
        {
            string last = File.ReadAllLines(report).Last(line => line.Length > 0);
            string[] figures = last.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double Figure(int i) => double.Parse(figures[i], CultureInfo.InvariantCulture);
            return new ProcessCost(Figure(0), Figure(1), wallSeconds, Figure(2) / 1024, process.ExitCode);
        }
        finally
        {
            File.Delete(report);
        }
    }
}
