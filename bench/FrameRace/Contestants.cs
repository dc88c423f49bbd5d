namespace Orvanta.FrameRace;

/// <summary>
/// The programs raced: the game's window playing the largest cube level (or the busy island) from a script, and the
/// bare Raylib-cs programs drawing the same cube and texts (or a recording of the same island). All are published
/// first, the game and the bare programs the way the game ships (compiled ahead to native code), and started as the
/// executables that makes.
/// </summary>
public sealed class Contestants
{
    /// <summary>The largest cube, 8 × 8 tiles a face.</summary>
    public const int Level = 350;

    /// <summary>A level of each board size, 3 × 3 to 8 × 8 tiles a face: the first of each size, past the first levels' guide.</summary>
    public static readonly IReadOnlyDictionary<int, int> LevelOfSide = new Dictionary<int, int> { [3] = 5, [4] = 20, [5] = 60, [6] = 130, [7] = 230, [8] = 350 };

    // The busy island's player record and clock come from its screenshot script, so both show the same island.
    private const string BusyIslandScript = "tools/screenshots/island-busy.script";
    private const int RecordedFrames = 120;

    private readonly string m_Game;
    private readonly string m_Bare;
    private readonly string m_BareIsland;
    private readonly string m_Recorder;
    private readonly string m_JitGame;
    private readonly string m_JitBare;
    private readonly string m_IslandSetup;
    private readonly (string Game, string JitGame)? m_Baseline;
    private readonly string m_Work = Path.Combine(Path.GetTempPath(), "orvanta-race-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<(int Shops, int Visitors, bool Dragged), string> m_IslandRecordings = new();

    private readonly bool m_SwitchOn;

    /// <param name="baseline">Another checkout of the repository whose game the start-up race holds beside this one's, or null.</param>
    /// <param name="switchOn">The remote switch on the level's runs (the island's stay off).</param>
    public Contestants(string repository, string? baseline = null, bool switchOn = false)
    {
        m_SwitchOn = switchOn;
        Directory.CreateDirectory(m_Work);
        try
        {
            m_Game = Publish(repository, "src/Desktop", "Orvanta");
            if (baseline != null)
                m_Baseline = (Publish(baseline, "src/Desktop", "Orvanta", "baseline"), Build(baseline, "src/Desktop", "Orvanta.dll"));
            m_Bare = Publish(repository, "bench/BareCube", "Orvanta.BareCube");
            m_BareIsland = Publish(repository, "bench/BareIsland", "Orvanta.BareIsland");
            m_Recorder = Build(repository, "bench/IslandRecorder", "Orvanta.IslandRecorder.dll");
            m_JitGame = Build(repository, "src/Desktop", "Orvanta.dll");
            m_JitBare = Build(repository, "bench/BareCube", "Orvanta.BareCube.dll");
            m_IslandSetup = string.Concat(File.ReadLines(Path.Combine(repository, BusyIslandScript))
                .Where(line => line.StartsWith("preset ", StringComparison.Ordinal) || line.StartsWith("clock ", StringComparison.Ordinal))
                .Select(line => line + "\n"));
        }
        catch
        {
            // The caller gets no racer to clean up after: the published programs would stay behind in the temp folder.
            CleanUp();
            throw;
        }
    }

    /// <summary>The log the last run of the game left in its data folder.</summary>
    public string? LastGameLog { get; private set; }

    /// <summary>Script frames before the counted ones: the level's start screen, the tap, the cube sliding into view.</summary>
    public const int GameLeadFrames = 240;

    /// <summary>
    /// The game at 60 frames a second: the level in play (or, with <paramref name="island"/>, the busy island: six
    /// shops, visitors, the collector, seen zoomed out) for <paramref name="frames"/> frames, then, if asked, that long
    /// in the background.
    /// </summary>
    /// <remarks>
    /// <paramref name="swiping"/>: the cube turned (or the island dragged) every half second. <paramref name="shops"/>:
    /// the island's player record holds that many shops. <paramref name="visitors"/>: the game's spawner keeps that
    /// many on the island (0: its own pace); the run fails unless the game says the crowd was there.
    /// </remarks>
    public ProcessCost Game(int frames, string antiAliasing, int pausedSeconds = 0, bool island = false, bool swiping = false, int level = Level,
        int shops = IslandShops.Busy, int visitors = 0, IReadOnlyList<double>? sampleSeconds = null)
    {
        string name = Guid.NewGuid().ToString("N");
        string script = Path.Combine(m_Work, name + ".script");
        string data = Path.Combine(m_Work, name);
        string pause = pausedSeconds > 0 ? $"pause\nwait {pausedSeconds}\nresume\n" : string.Empty;
        string play = swiping ? Swipes(frames, island) : $"frames {frames}\n";
        File.WriteAllText(script, (island ? IslandScript(play, shops, visitors) : LevelScript(level, play)) + pause);
        bool switchOn = m_SwitchOn && !island;
        LastGameLog = Path.Combine(data, "orvanta.log");
        ProcessCost cost = Start(m_Game, sampleSeconds, "--script", script, "--fps", "60", "--antialias", antiAliasing, "--switch", switchOn ? "on" : "off", "--data-dir", data);
        if (visitors > 0 && !GameLog.HeldCrowd(LastGameLog, visitors))
            throw new InvalidOperationException($"the island never held {visitors} visitors");
        return cost;
    }

    /// <summary>
    /// The bare cube program (or, with <paramref name="island"/>, the bare island program drawing the recording of
    /// the island's last seconds in a loop) at 60 frames a second for <paramref name="frames"/> frames.
    /// </summary>
    /// <remarks>
    /// The island's <paramref name="shops"/>, <paramref name="visitors"/> and <paramref name="dragged"/> camera are as
    /// in <see cref="Game"/>; <paramref name="leaveOut"/> names bare island passes not drawn ("still,labels").
    /// </remarks>
    public ProcessCost Bare(int frames, string antiAliasing, bool island = false, int side = 8, int shops = IslandShops.Busy, int visitors = 0, bool dragged = false,
        string? leaveOut = null)
    {
        string[] arguments = island
            ? ["--scene", IslandRecording(shops, visitors, dragged), "--frames", frames.ToString(), .. leaveOut is null ? (string[])[] : ["--leave-out", leaveOut]]
            : ["--frames", frames.ToString(), "--side", side.ToString()];
        return Start(island ? m_BareIsland : m_Bare, antiAliasing == "msaa" ? [.. arguments, "--msaa"] : arguments);
    }

    // Recorded once per race and island from the same script the game plays, headless, by the game's own code.
    private string IslandRecording(int shops, int visitors, bool dragged)
    {
        if (m_IslandRecordings.TryGetValue((shops, visitors, dragged), out string? known))
            return known;
        string name = $"island-{shops}-{visitors}-{(dragged ? "dragged" : "still")}";
        string script = Path.Combine(m_Work, name + ".script");
        string recording = Path.Combine(m_Work, name + ".recording");
        File.WriteAllText(script, IslandScript(dragged ? Swipes(RecordedFrames, island: true) : $"frames {RecordedFrames}\n", shops, visitors));
        Start("dotnet", m_Recorder, "--script", script, "--out", recording, "--frames", RecordedFrames.ToString());
        return m_IslandRecordings[(shops, visitors, dragged)] = recording;
    }

    // With the switch on, the first run's daily reward is closed first, and the counted frames start once the
    // backdrop's pattern rests (five seconds after the level settles): from then on only the balloon and the gift's
    // count-down move.
    private string LevelScript(int level, string play) =>
        $"preset AccountData {{\"_cubeLevel\":{level}}}\nwait 1\n{(m_SwitchOn ? "tap Close\nwait 0.5\n" : "")}tap TapToPlay\nwait {(m_SwitchOn ? 8 : 3)}\n{play}";

    // A swipe every half second, round the compass, so the cube keeps turning and the figure keeps moving.
    // The island is dragged to and fro instead.
    private static string Swipes(int frames, bool island)
    {
        var script = new System.Text.StringBuilder();
        for (int frame = 0, swipe = 0; frame < frames; frame += SwipeFrames, swipe++)
        {
            script.Append(island ? (swipe % 2 == 0 ? "drag 200 300 330 600" : "drag 330 600 200 300") : "swipe " + "ENWS"[swipe % 4]);
            script.Append("\nframes ").Append(Math.Min(SwipeFrames, frames - frame)).Append('\n');
        }
        return script.ToString();
    }

    private const int SwipeFrames = 30;

    // From the cube game to the island, half a minute for visitors to fill it, zoomed out. A crowd asked for is
    // there after 17 seconds at most (the spawner calls one every two frames up to it).
    private string IslandScript(string play, int shops, int visitors) =>
        (visitors > 0 ? $"preset {CrowdSetting} {visitors}\n" : string.Empty) +
        $"{IslandShops.WithShops(m_IslandSetup, shops)}wait 1\ntap TapToPlay\nwait 1\ntap Island\nwait 25\nzoom -3\nwait 0.5\n{play}";

    // The game's own setting (the visitor spawner's): the bench has no reference to the game's code.
    private const string CrowdSetting = "Debug.IslandVisitors";

    public bool HasBaseline => m_Baseline != null;

    /// <summary>
    /// The game from start to the exit once the main screen is drawn (its fifth frame: the first ones come before
    /// the main screen exists), compiled ahead or, with <paramref name="jit"/>, as the play command runs it; with
    /// <paramref name="baseline"/>, the baseline checkout's game.
    /// </summary>
    /// <param name="returning">In the data folder of the last returning start, as a player's next start is; else a first start in a new one.</param>
    public ProcessCost GameMainScreen(bool jit, bool baseline = false, bool returning = false)
    {
        var (game, jitGame) = baseline ? m_Baseline ?? throw new InvalidOperationException("no baseline was given") : (m_Game, m_JitGame);
        string data = returning ? $"returning-{(jit ? "jit" : "native")}-{(baseline ? "baseline" : "game")}" : Guid.NewGuid().ToString("N");
        string[] run = ["--frames", MainScreenFrames, "--switch", "off", "--data-dir", Path.Combine(m_Work, data)];
        return jit ? Start("dotnet", [jitGame, .. run]) : Start(game, run);
    }

    private const string MainScreenFrames = "5";

    /// <summary>An empty Raylib-cs window from start to the exit after one cleared frame, built the same way as the game it is held against.</summary>
    public ProcessCost EmptyWindow(bool jit) => jit ? Start("dotnet", m_JitBare, "--empty") : Start(m_Bare, "--empty");

    public void CleanUp() => Directory.Delete(m_Work, recursive: true);

    private string Publish(string repository, string project, string executable, string prefix = "")
    {
        string folder = Path.Combine(m_Work, prefix + Path.GetFileName(project));
        ProcessCost cost = TimedRun.Run("dotnet", ["publish", Path.Combine(repository, project), "-c", "Release", "-o", folder, "--nologo", "-v", "quiet"]);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish {project} exited with {cost.ExitCode}");
        return Path.Combine(folder, executable);
    }

    // The recorder runs the game's code headless and is not raced, so it runs from its Release build; the JIT'd
    // game and empty window are raced from theirs.
    private static string Build(string repository, string project, string assembly)
    {
        ProcessCost cost = TimedRun.Run("dotnet", ["build", Path.Combine(repository, project), "-c", "Release", "--nologo", "-v", "quiet"]);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"dotnet build {project} exited with {cost.ExitCode}");
        return Path.Combine(repository, project, "bin", "Release", "net10.0", assembly);
    }

    private static ProcessCost Start(string program, params string[] arguments) => Start(program, null, arguments);

    private static ProcessCost Start(string program, IReadOnlyList<double>? sampleSeconds, params string[] arguments)
    {
        ProcessCost cost = TimedRun.Run(program, arguments, sampleSeconds);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {cost.ExitCode}");
        return cost;
    }
}
