namespace Orvanta.FrameRace;

/// <summary>
/// The two programs raced: the game's window playing the largest cube level from a script, and the bare Raylib-cs
/// program drawing the same cube and texts. Both are started through dotnet from their Release builds.
/// </summary>
public sealed class Contestants
{
    private const string Level = "350";

    private readonly string m_Game;
    private readonly string m_Bare;
    private readonly string m_Work = Path.Combine(Path.GetTempPath(), "orvanta-race-" + Guid.NewGuid().ToString("N"));

    public Contestants(string repository)
    {
        m_Game = Path.Combine(repository, "src", "Desktop", "bin", "Release", "net10.0", "Orvanta.dll");
        m_Bare = Path.Combine(repository, "bench", "BareCube", "bin", "Release", "net10.0", "Orvanta.BareCube.dll");
        foreach (string program in (string[])[m_Game, m_Bare])
        {
            if (!File.Exists(program))
                throw new FileNotFoundException("Build first: dotnet build -c Release (missing " + program + ")");
        }
        Directory.CreateDirectory(m_Work);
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
        return Dotnet(m_Game, "--script", script, "--fps", "60", "--antialias", antiAliasing, "--switch", "off", "--data-dir", Path.Combine(m_Work, name));
    }

    /// <summary>The bare program at 60 frames a second for <paramref name="frames"/> frames.</summary>
    public ProcessCost Bare(int frames, string antiAliasing) =>
        antiAliasing == "msaa" ? Dotnet(m_Bare, "--frames", frames.ToString(), "--msaa") : Dotnet(m_Bare, "--frames", frames.ToString());

    /// <summary>The game from start to the exit after its first frame.</summary>
    public ProcessCost GameFirstFrame() =>
        Dotnet(m_Game, "--frames", "1", "--switch", "off", "--data-dir", Path.Combine(m_Work, Guid.NewGuid().ToString("N")));

    /// <summary>An empty Raylib-cs window from start to the exit after one cleared frame.</summary>
    public ProcessCost EmptyWindow() => Dotnet(m_Bare, "--empty");

    public void CleanUp() => Directory.Delete(m_Work, recursive: true);

    private static ProcessCost Dotnet(string program, params string[] arguments)
    {
        ProcessCost cost = TimedRun.Run("dotnet", [program, .. arguments]);
        if (cost.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {cost.ExitCode}");
        return cost;
    }
}
