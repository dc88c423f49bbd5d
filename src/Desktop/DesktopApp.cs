using System.Runtime.InteropServices;
using com.tavrin.Orvanta;
using Orvanta.Desktop.Audio;
using Orvanta.Desktop.Gallery;
using Orvanta.Desktop.Input;
using Orvanta.Desktop.Rendering;
using Orvanta.Desktop.Scripting;
using Orvanta.Engine;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// The window around the game: each frame feeds input (or the script's), steps the engine once, then draws
/// the scenes and the forms. Losing focus or minimising pauses the app; closing, SIGTERM or Ctrl+C quits it cleanly.
/// </summary>
public sealed class DesktopApp(DesktopOptions options)
{
    private const string FontSetting = "Desktop.FontPath";
    private static readonly Engine.Color s_EmptyTop = Engine.Color.FromHex(0x7FA8FF);
    private static readonly Engine.Color s_EmptyBottom = Engine.Color.FromHex(0x3A4C8F);

    private readonly StartupTimer m_StartupTimer = new();
    private volatile bool m_StopRequested;

    /// <summary>Runs until the window closes or the script ends; the process exit code.</summary>
    public int Run(IReadOnlyList<ScriptCommand>? script)
    {
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        string assetRoot = AssetRoot.Find();
        RaylibSoundOutput? sound = Raylib.IsAudioDeviceReady() ? new RaylibSoundOutput(assetRoot) : null;

        ManualClock? scriptClock = script == null ? null : ScriptSetup.Apply(script, options.DataDirectory);
        var app = new GameApp(new GameAppOptions
        {
            DataDirectory = options.DataDirectory,
            Clock = scriptClock ?? (IClock)new SystemClock(),
            AssetRoot = assetRoot,
            RemoteSwitch = options.RemoteSwitch,
            RandomSeed = options.Seed,
            SoundOutput = sound ?? (ISoundOutput)new SilentSoundOutput(),
            ConsoleLogLevel = options.ConsoleLogLevel,
        });
        Log.Info(sound != null ? "Audio device ready." : "No audio device; the game runs silently.");

        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (!options.Scripted)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Orvanta");
        LostDisplayGuard.Install(app.Host.Quit);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        if (!options.Scripted)
            Raylib.SetTargetFPS(60);

        var fonts = FontLibrary.Load(options.FontPath ?? NullIfEmpty(app.Host.Setting.GetString(FontSetting, string.Empty)), assetRoot);
        TextMetrics.Measurer = fonts;
        Log.Info("Text font: {0}", fonts.Description);
        var meshes = new MeshLibrary();
        var material = new LitMaterial();
        var text = new TextPainter(fonts);
        var scenes = new ScenePainter(meshes, material, new WorldTextPainter(text));
        var ui = new UIRenderer(new ImagePainter(new IconPainter(text)), text);
        var input = new InputFeeder(app.Host.Input);
        var runner = script == null ? null : new ScriptRunner(script, app.Driver, scriptClock);

        if (options.Gallery)
            WidgetGallery.Install(app.Host);

        int exitCode = 0;
        try
        {
            exitCode = Loop(app, runner, input, scenes, ui, sound);
        }
        finally
        {
            app.Host.Quit();
            app.Dispose();
            sound?.Dispose();
            material.Dispose();
            meshes.Dispose();
            fonts.Dispose();
            TextMetrics.Measurer = new ApproximateTextMeasurer();
            Raylib.CloseWindow();
            if (Raylib.IsAudioDeviceReady())
                Raylib.CloseAudioDevice();
        }
        return exitCode;
    }

    private int Loop(GameApp app, ScriptRunner? runner, InputFeeder input, ScenePainter scenes, UIRenderer ui, RaylibSoundOutput? sound)
    {
        var meter = new AllocationMeter();
        try
        {
            return RunFrames(app, runner, input, scenes, ui, sound, meter);
        }
        finally
        {
            if (meter.MeasuredFrames > 0)
                Log.Info("Managed allocation once warm: {0:F0} bytes per frame over {1} frames.", meter.BytesPerFrame, meter.MeasuredFrames);
        }
    }

    private int RunFrames(GameApp app, ScriptRunner? runner, InputFeeder input, ScenePainter scenes, UIRenderer ui, RaylibSoundOutput? sound, AllocationMeter meter)
    {
        while (!m_StopRequested && !Raylib.WindowShouldClose())
        {
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            string? screenshot = null;
            float frameTime;
            if (runner != null)
            {
                string? error = runner.BeforeFrame();
                if (error != null)
                {
                    Log.Error(error);
                    return 1;
                }
                if (runner.Finished)
                    return 0;
                screenshot = runner.ScreenshotRequest;
                frameTime = ScriptParser.FrameTime;
            }
            else
            {
                input.Feed();
                app.Host.SetPaused(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
                frameTime = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            }

            app.Host.Step(frameTime);
            sound?.Update();

            Raylib.BeginDrawing();
            // Clears the depth buffer too; the backdrop is drawn over the colour.
            Raylib.ClearBackground(Colors.ToRaylib(s_EmptyBottom));
            if (!scenes.Draw(app.Host.Scene, Screen.Width, Screen.Height, Time.RealtimeSinceStartup))
                Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, Colors.ToRaylib(s_EmptyTop), Colors.ToRaylib(s_EmptyBottom));
            ui.Draw(app.Host.UI);
            if (screenshot != null && !ScreenCapture.Save(screenshot))
            {
                Raylib.EndDrawing();
                return 1;
            }
            Raylib.EndDrawing();
            m_StartupTimer.AfterFrame(app);
            meter.EndFrame();
        }
        return 0;
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        m_StopRequested = true;
    }

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;
}
