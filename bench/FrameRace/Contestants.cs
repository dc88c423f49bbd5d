namespace Orvanta.FrameRace;

/// <summary>
/// The two programs raced: the game's window playing the largest cube level from a script, and the bare Raylib-cs
/// program drawing the same cube and texts. Both are published first, the way the game ships (compiled ahead to
/// native code), and started as the executables that makes.
/// </summary>
public sealed class Contestants
{
    private const string Level = "350";

    private readonly string m_Game;
    private readonly string m_Bare;
    private readonly string m_Work = Path.Combine(Path.GetTempPath(), "orvanta-race-" + Guid.NewGuid().ToString("N"));

    public Contestants(string repository)
    {
        Directory.CreateDirectory(m_Work);
        m_Game = Publish(Path.Combine(repository, "src", "Desktop"), "game", "Orvanta");
        m_Bare = Publish(Path.Combine(repository, "bench", "BareCube"), "bare", "Orvanta.BareCube");
    }

    /// <summary>Script frames before the counted ones: the level's start screen, the tap, the cube sliding into view.</summary>
    public const int GameLeadFrames = 240;

    /// <summary>
    /// The game at 60 frames a second: the level in play (or, with <paramref name="island"/>, the restaurant's island)
    /// for <paramref name="frames"/> frames, then, if asked, that long in the background.
    /// </summary>
    public ProcessCost Game(int frames, string antiAliasing, int pausedSeconds = 0, bool island = false)
    {
        string name = Guid.NewGuid().ToString("N");
        string script = Path.Combine(m_Work, name + ".script");
        string pause = pausedSeconds > 0 ? $"pause\nwait {pausedSeconds}\nresume\n" : string.Empty;
        string scene = island ? "wait 1\ntap Island\nwait 3\n" : string.Empty;
        File.WriteAllText(script, $"preset AccountData {{\"_cubeLevel\":{Level}}}\nwait 1\ntap TapToPlay\nwait 3\n{scene}frames {frames}\n{pause}");
        return Start(m_Game, "--script", script, "--fps", "60", "--antialias", antiAliasing, "--switch", "off", "--data-dir", Path.Combine(m_Work, name));
    }

    /// <summary>The bare program at 60 frames a second for <paramref name="frames"/> frames.</summary>
    public ProcessCost Bare(int frames, string antiAliasing) =>
        antiAliasing == "msaa" ? Start(m_Bare, "--frames", frames.ToString(), "--msaa") : Start(m_Bare, "--frames", frames.ToString());

    /// <summary>The game from start to the exit after its first frame.</summary>
    public ProcessCost GameFirstFrame() =>
        Start(m_Game, "--frames", "1", "--switch", "off", "--data-dir", Path.Combine(m_Work, Guid.NewGuid().ToString("N")));

    /// <summary>An empty Raylib-cs window from start to the exit after one cleared frame.</summary>
    public ProcessCost EmptyWindow() => Start(m_Bare, "--empty");

    public void CleanUp() => Directory.Delete(m_Work, recursive: true);

    private string Publish(string project, string name, string program)
    {
        string folder = Path.Combine(m_Work, name);
        ProcessCost cost = TimedRun.Run("dotnet", ["publish", project, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet"]);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish {project} exited with {cost.ExitCode}");
        return Path.Combine(folder, program);
    }

    private static ProcessCost Start(string program, params string[] arguments)
    {
        ProcessCost cost = TimedRun.Run(program, arguments);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {cost.ExitCode}");
        return cost;
    }
}
