/*
 * Runs the repository's setup script against a folder of fake system tools and checks what it
 * tried to install and how it exited. The fake tools write their calls to a text file in a
 * per-test folder, which the test reads once the script has ended. Further tests check the
 * commands in the README, the rule that skips window tests, and, by starting the real game, that a
 * CJK font was loaded.
 */
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>The README's two commands on a machine as it is set up: no sudo needed as root, and a CJK face found.</summary>
public sealed class SetupTests : IDisposable
{
    private static readonly string s_Root = RepositoryRoot.Find();
    /// <summary>
    /// Only the tests that need the folder create it, so Dispose has to check that it exists before
    /// deleting.
    /// </summary>
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-setup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Directory))
            Directory.Delete(m_Directory, recursive: true);
    }

    [Fact]
    public void The_readme_commands_start_with_the_setup_and_no_sudo_of_their_own()
    {
        // Takes the two lines after the first code fence. The part behind a '#' is cut off below,
        // so a trailing remark may mention sudo but the command itself may not.
        string[] commands = [.. File.ReadLines(Path.Combine(s_Root, "README.md")).SkipWhile(line => !line.StartsWith("```")).Skip(1).Take(2)];

        Assert.All(commands, command => Assert.DoesNotContain("sudo", command.Split('#')[0]));
        Assert.StartsWith(".ci/setup && dotnet run --project src/Desktop", commands[0]);
        Assert.StartsWith(".ci/run", commands[1]);
    }

    // The user, whether sudo is there, whether CI runs it, the install call expected ("" none), the exit code.
    [Theory]
    [InlineData("0", false, false, "apt-get install", 0)]
    [InlineData("0", false, true, "apt-get install", 0)]
    [InlineData("1000", true, false, "sudo apt-get install", 0)]
    [InlineData("1000", true, true, "sudo apt-get install", 0)]
    [InlineData("1000", false, false, "", 0)]
    [InlineData("1000", false, true, "", 1)]
    public void The_setup_installs_what_is_missing_as_root_itself_and_as_a_user_through_sudo_and_fails_under_ci_when_it_cannot(
        string uid, bool hasSudo, bool ci, string expected, int exitCode)
    {
        // Stand-ins for the system tools, so the machine itself is never changed: nothing is installed and every call is recorded.
        string bin = Path.Combine(m_Directory, "bin");
        string calls = Path.Combine(m_Directory, "calls.txt");
        Directory.CreateDirectory(bin);
        // PATH will hold nothing but this folder, so the real bash and env are linked in; without
        // them scripts could not find their interpreter by name.
        foreach (string tool in (string[])["bash", "env"])
            File.CreateSymbolicLink(Path.Combine(bin, tool), FindOnPath(tool)!);
        Stub(bin, "id", "echo " + uid);
        // Fails on each call, so a query about an installed package never gets a yes.
        Stub(bin, "dpkg", "exit 1");
        // Only the fake sudo sets SUDO_MARK, so a recorded line reads "sudo apt-get install ..."
        // when the call went through sudo and "apt-get install ..." when it did not.
        Stub(bin, "apt-get", $"echo \"$SUDO_MARK\"apt-get \"$@\" >> '{calls}'");
        if (hasSudo)
            Stub(bin, "sudo", "export SUDO_MARK='sudo '; exec \"$@\"");

        var start = new ProcessStartInfo(Path.Combine(bin, "bash"), ".ci/setup")
        {
            WorkingDirectory = s_Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Replacing PATH outright, not adding to it, keeps the machine's own sudo and apt-get out
        // of reach by name; leaving out the sudo stub is then how a case has no sudo.
        start.Environment["PATH"] = bin;
        start.Environment["CI"] = ci ? "true" : "";
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.True(process.ExitCode == exitCode, DesktopProcess.Describe(process.ExitCode, output));
        // The file appears with the first apt-get call, so a missing file means that nothing was
        // called.
        string[] recorded = File.Exists(calls) ? File.ReadAllLines(calls) : [];
        if (expected.Length == 0)
        {
            Assert.Empty(recorded);
            Assert.Contains("no sudo", output);
            return;
        }
        // Other calls, such as an update, may be recorded too, but exactly one line may install.
        string install = Assert.Single(recorded, line => line.Contains("install"));
        Assert.StartsWith(expected, install);
        Assert.Contains("xvfb", install);
    }

    // Whether Xvfb is there, the CI variable, and whether a window test is skipped.
    [Theory]
    [InlineData("/usr/bin/Xvfb", null, false)]
    [InlineData("/usr/bin/Xvfb", "true", false)]
    [InlineData(null, null, true)]
    [InlineData(null, "false", true)]
    [InlineData(null, "true", false)]
    [InlineData(null, "TRUE", false)]
    public void A_window_test_without_xvfb_is_skipped_on_a_developers_machine_and_runs_to_fail_under_ci(string? xvfb, string? ci, bool skipped) =>
        Assert.Equal(skipped, XvfbFactAttribute.SkipReason(xvfb, ci) != null);

    private static void Stub(string folder, string name, string body)
    {
        string path = Path.Combine(folder, name);
        // The first line names bash by its full path, looked up on the test's own PATH, so a stub
        // starts whatever PATH the script runs with.
        File.WriteAllText(path, "#!" + FindOnPath("bash") + "\n" + body + "\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [XvfbFact]
    public void After_the_setup_the_chinese_texts_and_the_switch_label_have_a_face()
    {
        string data = Path.Combine(m_Directory, "data");
        var (exitCode, output) = DesktopProcess.Run(TimeSpan.FromMinutes(2), "--frames", "2", "--data-dir", data);

        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));
        // The font is checked through the log, because a game without a CJK face could still exit
        // with 0.
        string log = File.ReadAllText(Path.Combine(data, "orvanta.log"));
        Assert.True(log.Contains("+ CJK"), "no CJK face was loaded; .ci/setup installs fonts-droid-fallback. The log:\n" + log);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
