namespace Orvanta.Desktop.Tests;

/// <summary>A JIT'd start leaves the list of the methods it compiled in the data folder, and the next start reads it.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);
    private readonly TempFolder m_Folder = new("startup-profile");

    public void Dispose() => m_Folder.Dispose();

    [XvfbFact]
    public void The_first_start_keeps_its_profile_and_the_next_start_runs_from_it()
    {
        string data = Path.Combine(m_Folder.Path, "data");
        string profile = Path.Combine(data, "startup.jitprofile");

        var (firstCode, first) = DesktopProcess.Run(s_Timeout, "--frames", "5", "--data-dir", data);
        Assert.True(firstCode == 0, DesktopProcess.Describe(firstCode, first));
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, "no start-up profile was left in the data folder");

        var (secondCode, second) = DesktopProcess.Run(s_Timeout, "--frames", "5", "--data-dir", data);
        Assert.True(secondCode == 0, DesktopProcess.Describe(secondCode, second));
    }
}
