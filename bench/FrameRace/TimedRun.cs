using System.Diagnostics;
using System.Globalization;

namespace Orvanta.FrameRace;

/// <summary>
/// Runs a command under /usr/bin/time and reads back its user and system seconds and its peak resident memory; the
/// wall seconds are clocked here, since time prints them in hundredths (a start of 0.09 s would read 0.09 or 0.10).
/// At the wall seconds asked for, it also reads the CPU seconds the command has used so far (from /proc), so a
/// window of a run can be timed apart from its start and end.
/// </summary>
public static class TimedRun
{
    // Linux counts a process's times in these ticks a second (USER_HZ).
    private const double TicksPerSecond = 100;

    public static ProcessCost Run(string program, IReadOnlyList<string> arguments, IReadOnlyList<double>? sampleSeconds = null)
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
        double[]? cpuAt = sampleSeconds?.Select(seconds =>
        {
            TimeSpan wait = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
            return CpuSecondsOfChild(process.Id);
        }).ToArray();
        process.WaitForExit();
        double wallSeconds = clock.Elapsed.TotalSeconds;
        _ = output.Result + errors.Result;
        try
        {
            string last = File.ReadAllLines(report).Last(line => line.Length > 0);
            string[] figures = last.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double Figure(int i) => double.Parse(figures[i], CultureInfo.InvariantCulture);
            return new ProcessCost(Figure(0), Figure(1), wallSeconds, Figure(2) / 1024, process.ExitCode, cpuAt);
        }
        finally
        {
            File.Delete(report);
        }
    }

    // The command /usr/bin/time runs is its only child; NaN once it is gone.
    private static double CpuSecondsOfChild(int timePid)
    {
        try
        {
            string child = File.ReadAllText($"/proc/{timePid}/task/{timePid}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            string stat = File.ReadAllText($"/proc/{child}/stat");
            // After the command's name in brackets: the state is the third field, user and system ticks the 14th and 15th.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
        }
        catch (Exception error) when (error is IOException or IndexOutOfRangeException or UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }
}
