/*
 * Plays the repository's screenshot script once per window shape, with the games running side by
 * side, and then checks exit codes and picture sizes. A second test builds its own script from the
 * same starting state and resizes the window during play. The layout is judged inside the game by
 * the script; the tests see it through the exit code, and the pictures prove that the window had
 * the requested size.
 */
namespace Orvanta.Desktop.Tests;

/// <summary>
/// The start screen, a level, the island and the store form at each window shape a desktop player uses: the
/// screenshot script's layout-check fails the run, naming the elements, when anything is out of reach.
/// </summary>
public sealed class WindowShapeTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(4);
    private static readonly (int Width, int Height)[] s_Shapes = [(1280, 720), (1920, 1080), (1280, 1024), (2560, 1080), (720, 1280), (360, 640)];
    /// <summary>
    /// The names form the files the script must leave, such as shots/shape-start.png, so they have
    /// to match the script's own screenshot names.
    /// </summary>
    private static readonly string[] s_Screens = ["start", "level", "island", "store"];
    private readonly TempFolder m_Folder = new("shapes");

    public void Dispose() => m_Folder.Dispose();

    [XvfbFact]
    public void Every_screen_keeps_its_buttons_and_labels_on_screen_and_apart_at_every_window_shape()
    {
        string script = File.ReadAllText(Path.Combine(RepositoryRoot.Find(), "tools", "screenshots", "shapes.script"));
        // Each game gets its own folder with a copy of the script and its own data. With a shared
        // folder the parallel runs would overwrite each other's pictures and settings.
        var runs = s_Shapes.Select(shape => Task.Run(() =>
        {
            string folder = Path.Combine(m_Folder.Path, $"{shape.Width}x{shape.Height}");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "shapes.script"), script);
            var (exitCode, output) = DesktopProcess.Run(s_Timeout, "--width", shape.Width.ToString(), "--height", shape.Height.ToString(),
                "--script", Path.Combine(folder, "shapes.script"), "--data-dir", Path.Combine(folder, "data"));
            return (shape, folder, exitCode, output);
        })).ToArray();
        // Waits for the whole set, so no game is still writing when the folder is deleted; an
        // exception in a run is thrown from here.
        Task.WaitAll(runs);

        // Failures are gathered over the shapes before asserting, so one run reports each broken
        // shape and not just the first.
        var failures = runs.Select(run => run.Result).Where(run => run.exitCode != 0)
            .Select(run => $"{run.shape.Width}x{run.shape.Height}: {DesktopProcess.Describe(run.exitCode, run.output)}").ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        foreach (var (shape, folder, _, _) in runs.Select(run => run.Result))
        {
            foreach (string screen in s_Screens)
            {
                var image = PngImage.Read(File.ReadAllBytes(Path.Combine(folder, "shots", $"shape-{screen}.png")));
                // A window that was silently given another size could pass the layout check, so
                // the picture must match the shape exactly.
                Assert.Equal((shape.Width, shape.Height), (image.Width, image.Height));
            }
        }
    }

    [XvfbFact]
    public void A_window_resized_while_playing_re_lays_out_at_once()
    {
        // Keeps only the saved state and the clock from the shared script, so both tests start
        // from the same game while this one has its own steps.
        string[] setup = File.ReadAllLines(Path.Combine(RepositoryRoot.Find(), "tools", "screenshots", "shapes.script"))
            .Where(line => line.StartsWith("preset ", StringComparison.Ordinal) || line.StartsWith("clock ", StringComparison.Ordinal)).ToArray();
        string script = Path.Combine(m_Folder.Path, "resize.script");
        // The blank line that opens the text ends the last setup line; without it "wait 1.5" would
        // be glued to that line. Each resize is followed by only two frames, so a layout that
        // adapts late fails the check.
        File.WriteAllText(script, string.Join("\n", setup) + """

            wait 1.5
            tap TapToPlay
            wait 2.5
            resize 1280 720
            frames 2
            screenshot wide.png
            layout-check
            tap Island
            wait 4
            tap Collect
            wait 1
            resize 720 1280
            frames 2
            screenshot tall.png
            layout-check
            """);

        var (exitCode, output) = DesktopProcess.Run(s_Timeout, "--script", script, "--data-dir", Path.Combine(m_Folder.Path, "data"));

        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));
        // The layout check alone would also pass if the resize had done nothing, so the sizes are
        // compared too.
        Assert.Equal((1280, 720), Size("wide.png"));
        Assert.Equal((720, 1280), Size("tall.png"));
    }

    private (int, int) Size(string file)
    {
        var image = PngImage.Read(File.ReadAllBytes(Path.Combine(m_Folder.Path, file)));
        return (image.Width, image.Height);
    }
}
