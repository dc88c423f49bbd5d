using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>The README's two commands on a machine as it is set up: no sudo needed as root, and a CJK face found.</summary>
public sealed class SetupTests : IDisposable
{
    private static readonly string s_Root = FindRoot();
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-setup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Directory))
            Directory.Delete(m_Directory, recursive: true);
    }

    [Fact]
    public void The_readme_commands_need_no_sudo_of_their_own_and_the_setup_runs_without_one()
    {
        string[] commands = [.. File.ReadLines(Path.Combine(s_Root, "README.md")).SkipWhile(line => !line.StartsWith("```")).Skip(1).Take(2)];
        Assert.All(commands, command => Assert.DoesNotContain("sudo", command.Split('#')[0]));
        Assert.StartsWith(".ci/setup && dotnet run --project src/Desktop", commands[0]);
        Assert.StartsWith(".ci/run", commands[1]);

        // A PATH with the system tools but nothing named sudo.
        string noSudo = Path.Combine(m_Directory, "bin");
        Directory.CreateDirectory(noSudo);
        foreach (string tool in (string[])["bash", "env", "id", "dpkg", "apt-get", "Xvfb", "xauth"])
        {
            if (FindOnPath(tool) is string found)
                File.CreateSymbolicLink(Path.Combine(noSudo, tool), found);
        }
        var start = new ProcessStartInfo(Path.Combine(noSudo, "bash"), ".ci/setup")
        {
            WorkingDirectory = s_Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = noSudo;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, DesktopProcess.Describe(process.ExitCode, output));
    }

    [XvfbFact]
    public void After_the_setup_the_chinese_texts_and_the_switch_label_have_a_face()
    {
        string data = Path.Combine(m_Directory, "data");
        var (exitCode, output) = DesktopProcess.Run(TimeSpan.FromMinutes(2), "--frames", "2", "--data-dir", data);

        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));
        string log = File.ReadAllText(Path.Combine(data, "orvanta.log"));
        Assert.True(log.Contains("+ CJK"), "no CJK face was loaded; .ci/setup installs fonts-droid-fallback. The log:\n" + log);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Orvanta.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
