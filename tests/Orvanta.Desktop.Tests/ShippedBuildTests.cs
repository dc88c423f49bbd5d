/*
 * Publishes the game in Release into a temporary folder and plays a short scripted tour with the
 * resulting executable. The folder is inspected first for the redeem service and for leftover
 * symbol files; then the game runs, and its exit code, printed output and two screenshots are
 * judged. Publishing must succeed before the rest means anything, so its output is reported at
 * once if it fails.
 */
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// The shipped build is compiled ahead to native code, where reflection finds only what was kept: it must still
/// start, find its assets beside it, draw the cube game and open the restaurant's island.
/// </summary>
public sealed class ShippedBuildTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(5);
    private readonly TempFolder m_Folder = new("shipped");

    public void Dispose() => m_Folder.Dispose();

    [XvfbFact]
    public void The_published_game_plays_the_cube_and_opens_the_island()
    {
        string published = Path.Combine(m_Folder.Path, "published");
        var (publishCode, publishOutput) = Publish(published);
        Assert.True(publishCode == 0, DesktopProcess.Describe(publishCode, publishOutput));
        // The shipped folder carries the redeem service the game starts, and no debug symbols.
        Assert.True(File.Exists(Path.Combine(published, "redeem", OperatingSystem.IsWindows() ? "RedeemService.exe" : "RedeemService")), "the redeem service is not shipped");
        // Comparing a list of names with empty, instead of counting, makes a failure show which
        // symbol files were shipped.
        Assert.Empty(Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".dbg" or ".pdb").Select(Path.GetFileName));

        string script = Path.Combine(m_Folder.Path, "tour.script");
        File.WriteAllText(script, """
            preset AccountData {"_cubeLevel":12}
            wait 1
            tap TapToPlay
            wait 3
            screenshot cube.png
            tap Island
            wait 4
            screenshot island.png
            """);
        // The script gives its screenshots relative names, and they are expected beside the script
        // in the test's folder.
        var (exitCode, output) = DesktopProcess.RunExecutable(Path.Combine(published, "Orvanta"), s_Timeout,
            "--script", script, "--switch", "off", "--data-dir", Path.Combine(m_Folder.Path, "data"));

        // The output is searched as well as the exit code, so an exception that was printed but
        // did not change the code still fails the test.
        Assert.True(exitCode == 0 && !output.Contains("Unhandled exception", StringComparison.Ordinal), DesktopProcess.Describe(exitCode, output));
        foreach (string shot in (string[])["cube.png", "island.png"])
        {
            var image = PngImage.Read(File.ReadAllBytes(Path.Combine(m_Folder.Path, shot)));
            // A window that drew nothing would be one flat colour; 16 distinct ones are enough to
            // tell a drawn scene from that.
            Assert.True(image.DistinctColors() >= 16, $"{shot} looks blank");
        }
    }

    private static (int ExitCode, string Output) Publish(string folder)
    {
        // The test assembly lies three folders below the project folder, as in
        // bin/configuration/framework, so three steps up reach the project file.
        string project = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(DesktopProcess.AssemblyPath)!, "..", "..", "..", "Orvanta.Desktop.csproj"));
        var start = new ProcessStartInfo("dotnet");
        foreach (string argument in (string[])["publish", project, "-c", "Release", "-o", folder, "--nologo"])
            start.ArgumentList.Add(argument);
        // Publishing gets the same five minutes as the game run, counted separately.
        return DesktopProcess.RunToEnd(start, s_Timeout);
    }
}
