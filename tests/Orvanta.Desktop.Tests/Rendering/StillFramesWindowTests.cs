using System.Text.RegularExpressions;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>
/// The game's window at rest on a level leaves most frames undrawn, and every frame of a turning cube or a resized
/// window is presented: the same run at rest against one that then swipes and resizes.
/// </summary>
public sealed partial class StillFramesWindowTests : IDisposable
{
    // Fewer than a quarter turn takes.
    private const int TurningFrames = 10;
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(3);
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-still-" + Guid.NewGuid().ToString("N"));

    public StillFramesWindowTests() => Directory.CreateDirectory(m_Directory);

    public void Dispose() => Directory.Delete(m_Directory, recursive: true);

    [XvfbFact]
    public void At_rest_frames_are_kept_and_a_turn_or_a_resize_presents_every_frame()
    {
        var (restPresented, restKept) = Play("rest", "");
        var (movedPresented, _) = Play("moved", $"""
            swipe E
            frames {TurningFrames}
            resize 600 800
            frames 1
            """);

        // Four seconds at rest, of which the cube settles in half a second and the window is drawn again once a second.
        Assert.InRange(restKept, 3 * 60, int.MaxValue);
        // The runs are the same up to the swipe; after it every frame of the turn and the resized window is presented. The
        // swipe's own frame and the resize's may show what was: the game takes a swipe on its next step, and the window
        // tells its new size the frame after.
        Assert.InRange(movedPresented - restPresented, TurningFrames, TurningFrames + 2);
    }

    private (int Presented, int Kept) Play(string name, string after)
    {
        string script = Path.Combine(m_Directory, name + ".script");
        File.WriteAllText(script, $$"""
            preset AccountData {"_cubeLevel":350}
            wait 1
            tap TapToPlay
            wait 4
            {{after}}
            """);
        var (exitCode, printed) = DesktopProcess.Run(s_Timeout, "--script", script, "--seed", "7", "--switch", "off",
            "--antialias", "off", "--log-level", "info", "--data-dir", Path.Combine(m_Directory, name + "-data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, printed));
        Match counts = FramesLine().Match(printed);
        Assert.True(counts.Success, printed);
        return (int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value));
    }

    [GeneratedRegex(@"Frames: (\d+) presented, (\d+) kept as they were")]
    private static partial Regex FramesLine();
}
