using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Events;
using Orvanta.Engine.Input;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Settings;
using Orvanta.Engine.Sound;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Hosting;

/// <summary>
/// Owns every engine facility and steps one frame at a time:
/// queued work and events → state machines (procedures first) → scene components and entities → forms →
/// tweens and delayed calls → late updates → sound. The window (or a test) feeds input before each step and draws after it.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly FileLogSink m_LogSink;
    private readonly Dictionary<Type, object> m_RunState = new();
    private bool m_Quit;

    public GameHost(GameHostOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataDirectory);
        Current = this;
        SpriteAtlasManager.Reset();
        GameClock.Source = options.Clock;
        if (options.RandomSeed is int seed)
            GameRandom.Seed(seed);
        m_LogSink = new FileLogSink(Path.Combine(options.DataDirectory, "orvanta.log"), options.LogToConsole ? options.ConsoleLogLevel : null);

        MainThread = new MainThreadQueue();
        Event = new EventBus();
        Fsm = new FsmManager();
        Procedure = new ProcedureManager();
        Resource = new ResourceManager(options.AssetRoot, MainThread);
        DataTable = new DataTableManager(Resource, Event);
        Localization = new LocalizationManager(Resource, Event);
        Sound = new SoundManager(options.SoundOutput);
        Scene = new SceneManager(Resource, Event);
        Entity = new EntityManager(Resource, Event, Scene);
        UI = new UIFormManager(Resource, Event);
        Tween = new TweenManager();
        WebRequest = new WebRequestManager(MainThread, options.HttpHandler);
        Setting = new SettingStore(Path.Combine(options.DataDirectory, "settings.json"), options.SettingsFile, options.Clock);
        Setting.Load();
        Input = new InputRouter(UI);
    }

    /// <summary>The host of the game now running, behind the engine's ambient <see cref="Screen"/>, <see cref="Time"/> and <see cref="TextMetrics"/>.</summary>
    public static GameHost? Current { get; private set; }

    public GameHostOptions Options { get; }
    public ScreenSize Screen { get; } = new();
    public FrameTime Time { get; } = new();
    public LabelMeasurer Text { get; } = new();
    public MainThreadQueue MainThread { get; }
    public EventBus Event { get; }
    public FsmManager Fsm { get; }
    public ProcedureManager Procedure { get; }
    public ResourceManager Resource { get; }
    public DataTableManager DataTable { get; }
    public LocalizationManager Localization { get; }
    public SoundManager Sound { get; }
    public SceneManager Scene { get; }
    public EntityManager Entity { get; }
    public UIFormManager UI { get; }
    public TweenManager Tween { get; }
    public WebRequestManager WebRequest { get; }
    public SettingStore Setting { get; }
    public InputRouter Input { get; }

    /// <summary>Raised with true when the app goes to the background (focus lost, minimised), false when it comes back.</summary>
    public event Action<bool>? ApplicationPaused;
    public event Action? ApplicationQuitting;

    public bool IsPaused { get; private set; }

    /// <summary>The game's state of one run (counters, once-per-run marks), made on first use, so a new host starts it afresh.</summary>
    public T RunState<T>() where T : class, new()
    {
        if (!m_RunState.TryGetValue(typeof(T), out object? state))
            m_RunState[typeof(T)] = state = new T();
        return (T)state;
    }

    public void Step(float deltaTime)
    {
        // Of two hosts alive at once (a test restarting the game), the one stepping is the one running.
        Current = this;
        Time.BeginFrame(deltaTime);
        float scaled = Time.DeltaTime;
        MainThread.RunPending();
        Event.Update();
        Fsm.Update(scaled, deltaTime);
        Scene.Update();
        UI.Update(scaled, deltaTime);
        Tween.Update(scaled, deltaTime);
        Scene.LateUpdate();
        Sound.Update(deltaTime);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        ApplicationPaused?.Invoke(paused);
    }

    /// <summary>
    /// Ends the game once, however it ends (window closed, a signal, the game's own quit, a lost display). The forms
    /// close first, so rewards still flying to their counters are paid; then the state machines end, each once; the
    /// quitting listeners (the last save) come after both, so it holds everything the player was shown.
    /// </summary>
    public void Quit()
    {
        if (m_Quit)
            return;
        m_Quit = true;
        UI.Shutdown();
        Fsm.Shutdown();
        ApplicationQuitting?.Invoke();
    }

    public void Dispose()
    {
        UI.Shutdown();
        Fsm.Shutdown();
        Tween.KillAll();
        Scene.UnloadAll();
        Sound.StopAllSounds();
        WebRequest.Dispose();
        m_LogSink.Dispose();
        if (Current == this)
            Current = null;
    }
}
