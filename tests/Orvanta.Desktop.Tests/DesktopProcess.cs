using System.Diagnostics;
using System.Reflection;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// Starts the built desktop executable, under a virtual display of its own when it needs a window, and waits for it.
/// The display is an Xvfb started here with -displayfd: it picks a free display itself, so parallel runs never race
/// for a number and no wrapper script can fail on its own cleanup.
/// </summary>
public static class DesktopProcess
{
    public static string? FindXvfb() => FindOnPath("Xvfb");

    /// <summary>Xvfb, or a failure that says how to get it (a window test under CI runs without it and must fail).</summary>
    public static string RequireXvfb() =>
        FindXvfb() ?? throw new InvalidOperationException("Xvfb is not installed; .ci/setup installs it (apt-get install xvfb).");

    public static string AssemblyPath =>
        typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopAssembly").Value!;

    /// <summary>The game in a window on a fresh virtual display.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] arguments) =>
        RunExecutable(null, timeout, arguments);

    /// <summary>A built executable of the game (null: the test's own build, through dotnet) in a window on a fresh virtual display.</summary>
    public static (int ExitCode, string Output) RunExecutable(string? executable, TimeSpan timeout, params string[] arguments)
    {
        using var display = VirtualDisplay.Start(RequireXvfb());
        return RunGame(timeout, display.Name, arguments, executable);
    }

    /// <summary>The game without any display: for command lines it must refuse before opening a window.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(TimeSpan timeout, params string[] arguments) =>
        RunGame(timeout, null, arguments);

    /// <summary>The text a failing assertion shows: the exit code and everything the process printed.</summary>
    public static string Describe(int exitCode, string output) => $"exit code {exitCode}; the process printed:\n{output}";

    /// <summary>Starts the game on a display the caller owns; the caller waits for it.</summary>
    public static Process Start(string display, params string[] arguments) => Process.Start(StartInfo(display, arguments))!;

    private static ProcessStartInfo StartInfo(string? display, string[] arguments, string? executable = null)
    {
        var start = new ProcessStartInfo(executable ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (executable == null)
            start.ArgumentList.Add(Path.GetFullPath(AssemblyPath));
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        if (display != null)
            start.Environment["DISPLAY"] = display;
        else
            start.Environment.Remove("DISPLAY");
        return start;
    }

    private static (int ExitCode, string Output) RunGame(TimeSpan timeout, string? display, string[] arguments, string? executable = null) =>
        RunToEnd(StartInfo(display, arguments, executable), timeout);

    /// <summary>Runs a process with its output captured, and waits for it; a timeout kills it and throws.</summary>
    public static (int ExitCode, string Output) RunToEnd(ProcessStartInfo start, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"'{start.FileName}' did not exit within {timeout}; it printed:\n{output.Result}{errors.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (path == null)
            return null;
        foreach (string dir in path.Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
