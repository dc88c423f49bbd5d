using System.Runtime.InteropServices;
using com.tavrin.Orvanta;
using Orvanta.Desktop.Audio;
using Orvanta.Desktop.Gallery;
using Orvanta.Desktop.Input;
using Orvanta.Desktop.Redeem;
using Orvanta.Desktop.Rendering.Fonts;
using Orvanta.Desktop.Rendering;
using Orvanta.Desktop.Scripting;
using Orvanta.Desktop.Window;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.Sound;
using Orvanta.Game.Redeem;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// The window around the game: each frame feeds input (or the script's), steps the engine once, then draws
/// the scenes and the forms. Losing focus or minimising pauses the app; closing, SIGTERM, SIGHUP (its terminal
/// closed) or Ctrl+C quits it cleanly.
/// </summary>
public sealed class DesktopApp(DesktopOptions options)
{
    private const string FontSetting = "Desktop.FontPath";
    // False draws the whole scene every frame, to hold a kept picture beside the scene drawn whole.
    private const string KeepStillSceneSetting = "Desktop.KeepStillScene";
    // False draws every presented frame whole, to hold frames drawn in part beside whole ones.
    private const string PartialFramesSetting = "Desktop.PartialFrames";
    // Enough buffers that the renderer rarely waits for one still being drawn; small ones, as each costs memory twice.
    private const int BatchBuffers = 8;
    private const int BatchQuads = 512;
    private static readonly Engine.Core.Color s_EmptyTop = Engine.Core.Color.FromHex(0x7FA8FF);
    private static readonly Engine.Core.Color s_EmptyBottom = Engine.Core.Color.FromHex(0x3A4C8F);

    private readonly StartupTimer m_StartupTimer = new();
    private volatile bool m_StopRequested;

    /// <summary>Runs until the window closes or the script ends; the process exit code.</summary>
    public int Run(IReadOnlyList<ScriptCommand>? script)
    {
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var sighup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnStopSignal);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        AudioMessages.Capture();
        NativeHeap.KeepFrameMemory();
        string assetRoot = AssetRoot.Find();
        ManualClock? scriptClock = script == null ? null : ScriptSetup.Apply(script, options.DataDirectory);
        // The fonts' first glyphs, the audio device and the game are made on worker threads while the window
        // opens; nothing touches them before they are done.
        Func<FontLibrary> systemFonts = FontLibrary.Begin(options.FontPath);
        var starting = Task.Run(() => Start(assetRoot, scriptClock, systemFonts));
        var window = new GameWindow(options.Width, options.Height, vsync: !options.Scripted);
        // Asked for on the command line, multisampling is had at once; "auto" and the setting may reopen the window.
        bool opened = window.Open(options.AntiAliasing == AntiAliasing.Msaa, out string? renderer);
        m_StartupTimer.Done("window");
        GameApp app;
        RaylibSoundOutput? sound;
        Func<FontLibrary> finishFonts;
        RedeemServiceLauncher? redeemService;
        try
        {
            (app, sound, finishFonts, redeemService) = starting.GetAwaiter().GetResult();
        }
        catch
        {
            if (opened)
                Raylib.CloseWindow();
            throw;
        }
        AudioMessages.Flush(sound != null);
        if (sound != null)
            Log.Info("Audio device ready.");
        else
            SayNoAudio();
        var antiAliasing = AntiAliasingChoice.From(options.AntiAliasing, app.Host.Setting.GetString(AntiAliasingChoice.Setting, string.Empty));
        if (!opened || !window.SettleAntiAliasing(antiAliasing, renderer))
        {
            Log.Error("The window could not be opened (is there a display?).");
            redeemService?.Dispose();
            app.Dispose();
            sound?.Dispose();
            return 1;
        }
        // A scripted run keeps the size it was given, so it repeats exactly.
        if (!options.Scripted && WindowPlacement.Load(app.Host.Setting) is WindowPlacement placement)
            window.Restore(placement, withSize: !options.SizeGiven);
        LostDisplayGuard.Install(() =>
        {
            app.Host.Quit();
            redeemService?.Dispose();
        });
        int? framesPerSecond = !options.Scripted || options.Fps != null ? options.Fps ?? 60 : null;
        if (framesPerSecond is int rate)
            Raylib.SetTargetFPS(rate);

        var batch = new RotatingBatch(BatchBuffers, BatchQuads);
        var meshes = new MeshLibrary();
        var material = new LitMaterial();
        m_StartupTimer.Done("renderer");
        var fonts = finishFonts();
        m_StartupTimer.Done("fonts");
        app.Host.Text.Measurer = fonts;
        Log.Info("Text font: {0}", fonts.Description);
        var text = new TextPainter(fonts);
        // A kept picture has no multisampling, so a multisampled window draws its scene whole.
        var picture = !window.Multisampled && app.Host.Setting.GetBool(KeepStillSceneSetting, true) ? new ScenePicture() : null;
        var scenes = new ScenePainter(meshes, material, new WorldTextPainter(text), picture);
        var images = new ImagePainter(new IconPainter(text));
        var pictures = new LabelPictures(text, images);
        var ui = new UIRenderer(images, text, pictures);
        var input = new InputFeeder(app.Host.Input);
        var runner = script == null ? null : new ScriptRunner(script, app.Driver, scriptClock);
        var presenter = app.Host.Setting.GetBool(PartialFramesSetting, true) ? PartPresenter.Load(renderer, window.Multisampled) : null;

        if (options.Gallery)
            WidgetGallery.Install(app.Host);

        int exitCode = 0;
        try
        {
            exitCode = Loop(app, runner, input, scenes, ui, sound, window, presenter, framesPerSecond);
        }
        finally
        {
            if (!options.Scripted)
                window.Placement.Save(app.Host.Setting);
            app.Host.Quit();
            app.Host.Setting.SaveIfChanged();
            redeemService?.Dispose();
            app.Dispose();
            sound?.Dispose();
            pictures.Dispose();
            scenes.Dispose();
            picture?.Dispose();
            batch.Dispose();
            material.Dispose();
            meshes.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
            if (Raylib.IsAudioDeviceReady())
                Raylib.CloseAudioDevice();
        }
        return exitCode;
    }

    private (GameApp App, RaylibSoundOutput? Sound, Func<FontLibrary> FinishFonts, RedeemServiceLauncher? RedeemService) Start(string assetRoot, ManualClock? scriptClock, Func<FontLibrary> fonts)
    {
        Raylib.InitAudioDevice();
        m_StartupTimer.Done("audio");
        RaylibSoundOutput? sound = Raylib.IsAudioDeviceReady() ? new RaylibSoundOutput(assetRoot) : null;
        try
        {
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
            m_StartupTimer.Done("game");
            // A font named in the settings is only known once the game has read them.
            if (options.FontPath == null && NullIfEmpty(app.Host.Setting.GetString(FontSetting, string.Empty)) is string settingFont)
                fonts = FontLibrary.Begin(settingFont);
            RedeemServiceLauncher? redeemService = null;
            if (options.RedeemServiceAuto)
            {
                redeemService = RedeemServiceLauncher.StartIfSilent(app.Host.Setting.GetString(RedeemUtils.BaseAddressSetting), options.DataDirectory);
                m_StartupTimer.Done("redeem service");
            }
            return (app, sound, fonts, redeemService);
        }
        catch
        {
            sound?.Dispose();
            throw;
        }
    }

    private int Loop(GameApp app, ScriptRunner? runner, InputFeeder input, ScenePainter scenes, UIRenderer ui, RaylibSoundOutput? sound, GameWindow window,
        PartPresenter? presenter, int? framesPerSecond)
    {
        var meter = new AllocationMeter();
        var still = new StillFrames(partsAllowed: presenter != null);
        try
        {
            return RunFrames(app, runner, input, scenes, ui, sound, window, presenter, meter, still, framesPerSecond);
        }
        finally
        {
            if (meter.MeasuredFrames > 0)
                Log.Info("Managed allocation once warm: {0:F0} bytes per frame over {1} frames.", meter.BytesPerFrame, meter.MeasuredFrames);
            Log.Info("Frames: {0} presented, {1} kept as they were; {2} of the presented drawn in part.", still.Presented, still.Kept, still.InPart);
            Log.Info("Scene frames: {0}.", scenes.PassSummary());
        }
    }

    private int RunFrames(GameApp app, ScriptRunner? runner, InputFeeder input, ScenePainter scenes, UIRenderer ui, RaylibSoundOutput? sound, GameWindow window,
        PartPresenter? presenter, AllocationMeter meter, StillFrames still, int? framesPerSecond)
    {
        var pacer = new FramePacer();
        while (!m_StopRequested && !Raylib.WindowShouldClose())
        {
            pacer.BeginFrame();
            app.Host.Screen.Width = Raylib.GetScreenWidth();
            app.Host.Screen.Height = Raylib.GetScreenHeight();
            string? screenshot = null;
            float frameTime;
            bool minimised = false;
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
                if (runner.ResizeRequest is var (width, height))
                    Raylib.SetWindowSize(width, height);
                frameTime = ScriptParser.FrameTime;
            }
            else
            {
                window.Update();
                input.Feed();
                minimised = Raylib.IsWindowMinimized();
                app.Host.SetPaused(!Raylib.IsWindowFocused() || minimised);
                frameTime = pacer.RealFrameTime();
            }

            app.Host.Step(frameTime);
            sound?.Update();

            bool background = app.Host.IsPaused;
            bool forced = screenshot != null;
            if (pacer.ShouldDraw(background, minimised, forced))
            {
                Engine.UI.Rect? cover = ui.Prepare(app.Host.UI, Screen.Width, Screen.Height);
                var look = new FrameLook(ui.Damage.Look, scenes.Prepare(app.Host.Scene, Screen.Width, Screen.Height), Screen.Width, Screen.Height, background);
                var demand = scenes.DrawsPicture || presenter is { Swapped: true } ? FrameDemand.Whole : forced ? FrameDemand.Present : FrameDemand.None;
                FrameShow show = still.Choose(look, ui.Damage.Comparable ? ui.Damage.PartPixels : null, scenes.PatternShows, Time.RealtimeSinceStartup, demand);
                if (show == FrameShow.Keep)
                    scenes.Discard();
                else if (!DrawFrame(scenes, ui, cover, still.PatternTime, screenshot, show == FrameShow.Part ? ui.Damage.Parts : default, presenter))
                    return 1;
                // Raylib ends only frames it swaps: it then polls input and waits out the frame itself.
                if (show == FrameShow.Keep || presenter is { Swapped: false })
                {
                    Raylib.PollInputEvents();
                    if (!background && framesPerSecond is int rate)
                        pacer.HoldFrame(rate);
                }
            }
            else
            {
                Raylib.PollInputEvents();
            }
            m_StartupTimer.AfterFrame(app);
            meter.EndFrame();
            pacer.Rest(background, runner != null ? ScriptParser.FrameTime : FramePacer.BackgroundStepSeconds);
        }
        return 0;
    }

    /// <summary>
    /// Draws the prepared scenes and forms, whole or only within <paramref name="parts"/> of the window (the rest
    /// stays as the presenter's back buffer holds it), and shows them; false when a screenshot asked for could not be saved.
    /// </summary>
    private static bool DrawFrame(ScenePainter scenes, UIRenderer ui, Engine.UI.Rect? cover, double patternTime, string? screenshot,
        ReadOnlySpan<Engine.UI.Rect> parts, PartPresenter? presenter)
    {
        Raylib.BeginDrawing();
        if (parts.IsEmpty)
            DrawLayers(scenes, ui, cover, patternTime, null);
        else
            scenes.PrepareParts(patternTime);
        foreach (Engine.UI.Rect part in parts)
        {
            UIRenderer.BeginScissor(part);
            DrawLayers(scenes, ui, cover, patternTime, part);
            Raylib.EndScissorMode();
        }
        scenes.Discard();
        ui.EndFrame();
        bool saved = screenshot == null || ScreenCapture.Save(screenshot);
        if (presenter != null)
            presenter.Present(parts);
        else
            Raylib.EndDrawing();
        return saved;
    }

    private static void DrawLayers(ScenePainter scenes, UIRenderer ui, Engine.UI.Rect? cover, double patternTime, Engine.UI.Rect? part)
    {
        // Clears the depth buffer too; the backdrop is drawn over the colour.
        Raylib.ClearBackground(Colors.ToRaylib(s_EmptyBottom));
        if (!scenes.Draw(patternTime, cover))
            Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, Colors.ToRaylib(s_EmptyTop), Colors.ToRaylib(s_EmptyBottom));
        ui.Draw(part);
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        m_StopRequested = true;
    }

    // A machine without sound is normal: one line on the console says so, in place of the audio libraries' page.
    private void SayNoAudio()
    {
        const string text = "No audio device; the game runs silently.";
        Log.Info(text);
        if (options.ConsoleLogLevel > LogLevel.Info)
            Console.WriteLine(text);
    }

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;
}
