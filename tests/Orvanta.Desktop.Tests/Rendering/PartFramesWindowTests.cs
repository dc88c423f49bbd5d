using System.Text.RegularExpressions;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>
/// The game's window drawing frames in part against the same run drawing every frame whole, with the remote switch
/// on so the balloon drifts over the level: at rest (drawn in part), after a turn of the cube and in a resized
/// window (drawn whole), the screenshots must be the same.
/// </summary>
public sealed partial class PartFramesWindowTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(3);
    private static readonly string[] s_Shots = ["drifting", "turned", "resized", "resized-drifting"];
    // Colour steps a pixel may differ by, and how many pixels may: drawn the same way, the two should match exactly.
    private const int Tolerance = 8;
    private const int DifferingPixels = 50;

    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-parts-" + Guid.NewGuid().ToString("N"));

    public PartFramesWindowTests() => Directory.CreateDirectory(m_Directory);

    public void Dispose() => Directory.Delete(m_Directory, recursive: true);

    [XvfbFact]
    public void Frames_drawn_in_part_look_the_same_as_frames_drawn_whole()
    {
        string parts = Play(partial: true, out int inPart, out int presented);
        string whole = Play(partial: false, out int noneInPart, out _);
        // Once the backdrop's pattern rests, five seconds after the level settles, the balloon's frames are drawn in part.
        Assert.InRange(inPart, 4 * 60, presented);
        Assert.Equal(0, noneInPart);

        foreach (string shot in s_Shots)
        {
            var a = PngImage.Read(File.ReadAllBytes(Path.Combine(parts, shot + ".png")));
            var b = PngImage.Read(File.ReadAllBytes(Path.Combine(whole, shot + ".png")));
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int differing = a.PixelsDiffering(b, Tolerance);
            Assert.True(differing <= DifferingPixels, $"{shot}: {differing} pixels differ");
        }
    }

    private string Play(bool partial, out int inPart, out int presented)
    {
        string name = partial ? "parts" : "whole";
        string shots = Path.Combine(m_Directory, name);
        string script = Path.Combine(m_Directory, name + ".script");
        File.WriteAllText(script, $$"""
            preset AccountData {"_cubeLevel":350}
            preset Desktop.PartialFrames {{(partial ? "true" : "false")}}
            wait 1
            tap Close
            wait 0.5
            tap TapToPlay
            wait 12
            screenshot {{shots}}/drifting.png
            swipe E
            frames 8
            screenshot {{shots}}/turned.png
            wait 2
            resize 600 800
            frames 2
            screenshot {{shots}}/resized.png
            wait 7
            screenshot {{shots}}/resized-drifting.png
            """);
        var (exitCode, printed) = DesktopProcess.Run(s_Timeout, "--script", script, "--seed", "7", "--switch", "on",
            "--antialias", "off", "--log-level", "info", "--data-dir", Path.Combine(m_Directory, name + "-data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, printed));
        Match counts = FramesLine().Match(printed);
        Assert.True(counts.Success, printed);
        presented = int.Parse(counts.Groups[1].Value);
        inPart = int.Parse(counts.Groups[2].Value);
        return shots;
    }

    [GeneratedRegex(@"Frames: (\d+) presented, \d+ kept as they were; (\d+) of the presented drawn in part")]
    private static partial Regex FramesLine();
}
