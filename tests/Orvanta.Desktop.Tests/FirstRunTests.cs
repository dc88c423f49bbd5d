/*
 * Plays scripted sessions in the built desktop game and judges them by exit code, console output
 * and the orvanta.log in the data folder. RunScript stores the script in the test's temporary
 * folder and passes it to DesktopProcess.Run, which opens a virtual display and waits for the game
 * to exit. The log is read only after that, when the session is over.
 */
using System.Text.RegularExpressions;

namespace Orvanta.Desktop.Tests;

/// <summary>What a newcomer's first run looks like from the console, and the cash-out working without a second command.</summary>
public sealed partial class FirstRunTests : IDisposable
{
    /// <summary>
    /// Covers a whole game run; past it DesktopProcess kills the process tree and throws a
    /// TimeoutException.
    /// </summary>
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);
    private readonly TempFolder m_Folder = new("first-run");

    public void Dispose() => m_Folder.Dispose();

    [XvfbFact]
    public void A_fresh_data_folder_prints_at_most_one_line_and_normal_play_of_both_games_logs_no_warning_or_error()
    {
        string data = Path.Combine(m_Folder.Path, "data");
        var (exitCode, output) = RunScript("play.script", """
            wait 1.5
            tap Close
            wait 0.5
            tap TapToPlay
            wait 2
            swipe N
            wait 0.6
            swipe E
            wait 0.6
            tap Island
            wait 5
            key back
            wait 1
            """, data);

        // Output joins standard output and standard error, so a line on either counts; blank lines
        // do not.
        string[] printed = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(exitCode == 0 && printed.Length <= 1, DesktopProcess.Describe(exitCode, output));
        string[] complaints = File.ReadAllLines(Path.Combine(data, "orvanta.log")).Where(line => line.Contains("[Warning]") || line.Contains("[Error]")).ToArray();
        Assert.True(complaints.Length == 0, string.Join("\n", complaints));
    }

    [XvfbFact]
    public void The_cash_out_redeems_through_the_local_service_the_game_starts_and_stops()
    {
        string data = Path.Combine(m_Folder.Path, "data");
        // The balance is preset before the form opens. The service must be asked for with auto,
        // because a run with --script leaves it off by default.
        var (exitCode, output) = RunScript("redeem.script", """
            preset AccountData {"_ppBalance":436.4}
            wait 2
            open Assets/Redeem/UI/UIPPBalanceForm default
            wait 1
            tap RedeemButton
            wait 1
            tap EmailInput
            type player@example.com
            tap ConfirmInput
            type player@example.com
            tap RedeemButton
            wait 3
            """, data, "--redeem-service", "auto");

        string log = File.ReadAllText(Path.Combine(data, "orvanta.log"));
        // Only the start of the logged JSON is matched, so the rest of the response may vary.
        Assert.True(exitCode == 0 && log.Contains("Redeem response. {\"code\":200", StringComparison.Ordinal), DesktopProcess.Describe(exitCode, output + log));
        // Another service may already answer at the default address; then the game starts none of its own.
        if (StartedService().Match(log) is { Success: true } started)
        {
            Assert.True(File.Exists(Path.Combine(data, "redeem.db")), "the service kept its records outside the data folder");
            Assert.Contains($"The redeem service (process {started.Groups[1].Value}) stopped.", log);
            // GetProcessById throws an ArgumentException when no process has that id, which shows
            // that the service has really ended and not merely been logged as stopped.
            Assert.Throws<ArgumentException>(() => System.Diagnostics.Process.GetProcessById(int.Parse(started.Groups[1].Value)));
        }
    }

    private (int ExitCode, string Output) RunScript(string name, string script, string data, params string[] options)
    {
        string path = Path.Combine(m_Folder.Path, name);
        File.WriteAllText(path, script);
        return DesktopProcess.Run(s_Timeout, [.. options, "--script", path, "--data-dir", data]);
    }

    /// <summary>
    /// Group 1 is the process id: "(process 4321," yields 4321, which the test uses to find the
    /// stop message and to look for the process.
    /// </summary>
    [GeneratedRegex(@"Started the redeem service at \S+ \(process (\d+),")]
    private static partial Regex StartedService();
}
