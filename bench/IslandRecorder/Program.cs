/*
 * Plays a script through the game without a window loop of its own and writes the last frames to a
 * file. The script is parsed and applied to a fresh temporary data folder before the game is
 * created on it. Each turn then lets the runner act, steps the game and captures the result. Bad
 * arguments or an unreadable script exit with 2, a script that fails while running with 1.
 */
using com.tavrin.Orvanta;
using Orvanta.BareIsland;
using Orvanta.Desktop.Scripting;
using Orvanta.Engine.Core;
using Orvanta.IslandRecorder;

// Usage: Orvanta.IslandRecorder --script FILE --out FILE [--frames N]
string? scriptPath = null, output = null;
int frames = 120;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--script": scriptPath = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
        case "--frames" when int.TryParse(args[i + 1], out int n) && n > 0: frames = n; break;
        // A count that is not a positive number, such as "--frames 0", also lands here. Clearing
        // scriptPath leads to the usage text, and moving i to the end stops later arguments from
        // setting it again.
        default: scriptPath = null; i = args.Length; break;
    }
}
if (scriptPath == null || output == null)
{
    Console.Error.WriteLine("Usage: Orvanta.IslandRecorder --script FILE --out FILE [--frames N]   (records the script's last N frames, default 120)");
    return 2;
}
var (commands, error) = ScriptParser.Parse(File.ReadAllText(scriptPath), Path.GetDirectoryName(Path.GetFullPath(scriptPath))!);
if (commands == null)
{
    Console.Error.WriteLine(error);
    return 2;
}
string data = Path.Combine(Path.GetTempPath(), "orvanta-recorder-" + Guid.NewGuid().ToString("N"));
try
{
    ManualClock? clock = ScriptSetup.Apply(commands, data);
    using var app = new GameApp(new GameAppOptions
    {
        DataDirectory = data,
        Clock = clock ?? (IClock)new SystemClock(),
        RemoteSwitch = false,
        RandomSeed = 1,
        LogToConsole = false,
    });
    var runner = new ScriptRunner(commands, app.Driver, clock);
    var recorder = new FrameRecorder(frames, Screen.Width, Screen.Height);
    while (true)
    {
        // The runner acts before the step so that its input takes effect in the frame captured
        // next.
        error = runner.BeforeFrame();
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        if (runner.Finished)
            break;
        app.Host.Step(ScriptParser.FrameTime);
        recorder.Capture(app.Host);
    }
    IslandRecording recording = recorder.Finish();
    // The output is created only after the script has run through, so a failing script leaves an
    // earlier recording untouched.
    using (var file = File.Create(output))
        recording.Write(file);
    Console.WriteLine($"{recording.Frames.Count} frames: {recording.Still.Count} still shapes, about {recording.Frames.Average(f => f.Moving.Count):F0} moving, {recording.Frames.Average(f => f.Labels.Count):F0} labels, {recording.Frames.Average(f => f.Ui.Count):F0} screen items");
    return recording.Frames.Count == 0 ? 1 : 0;
}
finally
{
    // The app is disposed on leaving the try block, before its folder is deleted here.
    if (Directory.Exists(data))
        Directory.Delete(data, recursive: true);
}
