namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>
/// The game's window with the still scene kept as a picture against the same run drawing its scene whole every
/// frame: the cube at rest, turning, settled again and in a resized window, and the island with its visitors before
/// and after the camera moves must look the same.
/// </summary>
public sealed class ScenePictureTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(3);
    private static readonly string[] s_Shots = ["cube-rest", "cube-turning", "cube-settled", "cube-resized", "island", "island-dragged"];
    // Colour steps a pixel may differ by: rounding where a moving shape meets a kept one in depth.
    private const int Tolerance = 8;

    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-picture-" + Guid.NewGuid().ToString("N"));

    public ScenePictureTests() => Directory.CreateDirectory(m_Directory);

    public void Dispose() => Directory.Delete(m_Directory, recursive: true);

    [XvfbFact]
    public void A_kept_scene_is_drawn_the_same_as_one_drawn_whole()
    {
        string kept = Play(keep: true, out string keptLog);
        string whole = Play(keep: false, out _);
        Assert.Matches(@"Scene frames: [1-9]\d* from the kept picture, [1-9]\d* drawing it again", keptLog);

        foreach (string shot in s_Shots)
        {
            var a = PngImage.Read(File.ReadAllBytes(Path.Combine(kept, shot + ".png")));
            var b = PngImage.Read(File.ReadAllBytes(Path.Combine(whole, shot + ".png")));
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int differing = a.PixelsDiffering(b, Tolerance);
            Assert.True(differing <= a.Width * a.Height / 2000, $"{shot}: {differing} pixels differ");
        }
    }

    // Level 350 (the largest cube), a swipe, a resize, then the busy island of the screenshot script a few seconds after
    // opening it (visitors walking), zoomed out and dragged.
    private string Play(bool keep, out string output)
    {
        string shots = Path.Combine(m_Directory, keep ? "kept" : "whole");
        string script = Path.Combine(m_Directory, (keep ? "kept" : "whole") + ".script");
        var busyIsland = File.ReadLines(Path.Combine(RepositoryRoot.Find(), "tools", "screenshots", "island-busy.script"))
            .Where(line => line.StartsWith("preset ", StringComparison.Ordinal) || line.StartsWith("clock ", StringComparison.Ordinal));
        File.WriteAllText(script, string.Join('\n', busyIsland) + $"""

            preset AccountData {"{"}"_cubeLevel":350{"}"}
            preset Desktop.KeepStillScene {(keep ? "true" : "false")}
            wait 1
            tap TapToPlay
            wait 3
            screenshot {shots}/cube-rest.png
            swipe E
            frames 8
            screenshot {shots}/cube-turning.png
            wait 2
            screenshot {shots}/cube-settled.png
            resize 600 800
            wait 1
            screenshot {shots}/cube-resized.png
            resize 540 960
            wait 1
            tap Island
            wait 4
            zoom -3
            wait 1
            screenshot {shots}/island.png
            drag 200 300 330 600
            wait 1.5
            screenshot {shots}/island-dragged.png
            """);
        var (exitCode, printed) = DesktopProcess.Run(s_Timeout, "--script", script, "--seed", "7", "--switch", "off",
            "--antialias", "off", "--log-level", "info", "--data-dir", Path.Combine(m_Directory, keep ? "kept-data" : "whole-data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, printed));
        output = printed;
        return shots;
    }
}
