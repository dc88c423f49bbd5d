/*
 * Run first takes the leading preset and clock lines, which fill the settings file and set the
 * manual clock, then opens the window, builds the game and plays the remaining lines one by one.
 * RunLine advances the clock itself and hands other lines to a ScriptRunner, drawing frames until
 * it finishes. The first failing line ends the run with 1; a script played to its end gives 0.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using Orvanta.Desktop.Rendering;
using Orvanta.Desktop.Scripting;
using Orvanta.Engine;
using Raylib_cs;

namespace Orvanta.Screenshots;

/// <summary>
/// Plays a screenshot script in a 540 × 960 window. Besides the desktop's own commands it reads
/// "preset KEY VALUE" (a setting written before the game starts), "clock START" and "clock +N(s|m|h|d)"
/// (a manual wall clock).
/// </summary>
public sealed class ShotRunner(string scriptPath, string dataDirectory)
{
    /// <summary>
    /// The start time when the script's opening lines set none. The game gets this same object, so
    /// later advances reach it.
    /// </summary>
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));

    public int Run()
    {
        string[] lines = File.ReadAllLines(scriptPath);
        Directory.CreateDirectory(dataDirectory);
        var store = new SettingStore(Path.Combine(dataDirectory, "settings.json"));
        store.Load();
        // Index of the first line to play. Presets and clock starts count only before it; the
        // first other command, including "clock +", ends this opening part.
        int body = 0;
        for (; body < lines.Length; body++)
        {
            string line = lines[body].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.StartsWith("preset ", StringComparison.Ordinal))
            {
                string rest = line["preset ".Length..];
                int space = rest.IndexOf(' ');
                // Splits at the first space only, so a value may contain spaces: "preset a b c"
                // stores "b c" under "a".
                store.SetString(rest[..space], rest[(space + 1)..]);
            }
            else if (line.StartsWith("clock ", StringComparison.Ordinal) && !line.StartsWith("clock +", StringComparison.Ordinal))
            {
                m_Clock.Now = DateTime.Parse(line["clock ".Length..], CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
            }
            else
            {
                break;
            }
        }
        // Must come before GameApp is built on the same directory, so that the presets are on disk
        // when the game starts.
        store.Save();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is fixed when the window is created, so the flag has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "Orvanta screenshots");
        string assetRoot = AssetRoot.Find();
        var app = new GameApp(new GameAppOptions { DataDirectory = dataDirectory, AssetRoot = assetRoot, Clock = m_Clock, RandomSeed = 7 });
        var fonts = FontLibrary.Load(null, assetRoot);
        // Text is measured with the same fonts that the painters draw with, and this is set before
        // the first frame is stepped.
        TextMetrics.Measurer = fonts;
        var meshes = new MeshLibrary();
        var material = new LitMaterial();
        var scenes = new ScenePainter(meshes, material);
        var ui = new UIRenderer(new ImagePainter(new IconPainter(new TextPainter(fonts))), new TextPainter(fonts));
        try
        {
            for (int i = body; i < lines.Length; i++)
            {
                string line = lines[i].Trim();
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                string? error = RunLine(app, line, i + 1, scenes, ui);
                if (error != null)
                {
                    Console.Error.WriteLine(error);
                    return 1;
                }
            }
            return 0;
        }
        finally
        {
            // Meshes, material and fonts are released while the window is still open, because
            // CloseWindow destroys the graphics context they belong to.
            app.Dispose();
            material.Dispose();
            meshes.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private string? RunLine(GameApp app, string line, int number, ScenePainter scenes, UIRenderer ui)
    {
        if (line.StartsWith("clock +", StringComparison.Ordinal))
        {
            m_Clock.Advance(ParseDuration(line["clock +".Length..]));
            return null;
        }
        var (commands, error) = ScriptParser.Parse(line, Path.GetDirectoryName(scriptPath)!);
        if (commands == null)
            return error!.Replace("line 1", "line " + number, StringComparison.Ordinal);
        var runner = new ScriptRunner(commands, app.Driver);
        while (true)
        {
            // Runs ahead of each frame, so a failed or finished command returns before another
            // frame is stepped or drawn.
            string? failure = runner.BeforeFrame();
            if (failure != null)
                return failure.Replace("line 1", "line " + number, StringComparison.Ordinal);
            if (runner.Finished)
                return null;
            string? shot = runner.ScreenshotRequest;
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            // Advances by a constant step rather than measured time, so a slow machine plays the
            // same game time per frame.
            app.Host.Step(ScriptParser.FrameTime);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Colors.ToRaylib(Engine.Color.FromHex(0x3A4C8F)));
            scenes.Draw(app.Host.Scene, Screen.Width, Screen.Height, Time.RealtimeSinceStartup);
            ui.Draw(app.Host.UI);
            // Saved after the scene and UI are drawn but before EndDrawing swaps the buffers.
            if (shot != null)
                ScreenCapture.Save(shot);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// The last character is the unit and the rest a number that may have a fraction: "1.5h" gives
    /// 90 minutes.
    /// </summary>
    private static TimeSpan ParseDuration(string text)
    {
        double amount = double.Parse(text[..^1], CultureInfo.InvariantCulture);
        return text[^1] switch
        {
            's' => TimeSpan.FromSeconds(amount),
            'm' => TimeSpan.FromMinutes(amount),
            'h' => TimeSpan.FromHours(amount),
            _ => TimeSpan.FromDays(amount),
        };
    }
}
