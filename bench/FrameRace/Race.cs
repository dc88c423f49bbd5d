namespace Orvanta.FrameRace;

/// <summary>
/// The three comparisons. A steady frame's cost is the difference between a long and a short run of each program
/// divided by the extra frames, so start-up and loading drop out; the rounds alternate game and bare program.
/// </summary>
public sealed class Race(Contestants contestants, int rounds, TextWriter output)
{
    private const int ShortFrames = 60;
    private const int CountedFrames = 600;
    private const int PausedSeconds = 30;
    private static readonly int[] s_ShopCounts = [1, 2, 4, IslandShops.Busy, IslandShops.All];
    private static readonly int[] s_VisitorCounts = [60, 120, 250, 500];
    private static readonly string?[] s_Passes = [null, "still", "moving", "labels", "screen"];

    /// <summary>The game's level 350 against the bare cube program (or its busy island against the bare island program), both at 60 frames a second.</summary>
    /// <summary>With <paramref name="swiping"/>, the game swipes every half second through the counted frames.</summary>
    public void SteadyFrame(string antiAliasing, bool island = false, bool swiping = false)
    {
        var game = new List<double>();
        var bare = new List<double>();
        var ratio = new List<double>();
        var gameFps = new List<double>();
        var bareFps = new List<double>();
        var gameCore = new List<double>();
        var allocation = new List<double>();
        var windowCore = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessCost gameShort = contestants.Game(ShortFrames, antiAliasing, island: island, swiping: swiping);
            ProcessCost bareShort = contestants.Bare(Contestants.GameLeadFrames + ShortFrames, antiAliasing, island);
            // The long run is also timed from /proc over a window inside its counted frames: from where the short run
            // ended to a second before its own frames end, without the start's and the exit's spread.
            double from = gameShort.WallSeconds, to = from + CountedFrames / 60.0 - 1;
            ProcessCost gameLong = contestants.Game(ShortFrames + CountedFrames, antiAliasing, island: island, swiping: swiping, sampleSeconds: [from, to]);
            windowCore.Add((gameLong.CpuAt![1] - gameLong.CpuAt[0]) / (to - from) * 100);
            allocation.Add(GameLog.AllocationOnceWarm(contestants.LastGameLog));
            ProcessCost bareLong = contestants.Bare(Contestants.GameLeadFrames + ShortFrames + CountedFrames, antiAliasing, island);
            Steady gameFrame = Steady.Between(gameShort, gameLong, CountedFrames);
            Steady bareFrame = Steady.Between(bareShort, bareLong, CountedFrames);
            game.Add(gameFrame.CpuMilliseconds);
            bare.Add(bareFrame.CpuMilliseconds);
            ratio.Add(gameFrame.CpuMilliseconds / bareFrame.CpuMilliseconds);
            gameFps.Add(gameFrame.FramesPerSecond);
            bareFps.Add(bareFrame.FramesPerSecond);
            gameCore.Add((gameLong.CpuSeconds - gameShort.CpuSeconds) / (gameLong.WallSeconds - gameShort.WallSeconds) * 100);
            output.WriteLine($"  round {round + 1}: game {gameShort.CpuSeconds:F2}/{gameLong.CpuSeconds:F2} s CPU, {gameShort.WallSeconds:F2}/{gameLong.WallSeconds:F2} s wall; " +
                $"bare {bareShort.CpuSeconds:F2}/{bareLong.CpuSeconds:F2} s CPU, {bareShort.WallSeconds:F2}/{bareLong.WallSeconds:F2} s wall (short/long)");
        }
        output.WriteLine($"Steady frame, {(island ? "the busy island" : swiping ? $"level {Contestants.Level}, swiping" : $"level {Contestants.Level} at rest")}, anti-aliasing {antiAliasing}, {rounds} rounds (medians [ranges]):");
        output.WriteLine($"  CPU per frame: game {Median.Span(game, "F2")} ms, bare {Median.Span(bare, "F2")} ms, ratio {Median.Span(ratio, "F2")}");
        output.WriteLine($"  frames a second: game {Median.Span(gameFps, "F1")}, bare {Median.Span(bareFps, "F1")}");
        output.WriteLine($"  game's share of one core: {Median.Span(gameCore, "F1")} %");
        output.WriteLine($"  game's share of one core within the counted frames (timed from /proc): {Median.Span(windowCore, "F1")} %");
        output.WriteLine($"  game's managed allocation once warm, long runs: {Median.Span(allocation, "F0")} bytes a frame");
    }

    /// <summary>The game's CPU a frame at rest and swiping on a level of each board size, beside the bare cube of that size.</summary>
    public void Board()
    {
        output.WriteLine($"Steady frame by board size, anti-aliasing off, {rounds} rounds (medians [ranges]):");
        foreach (var (side, level) in Contestants.LevelOfSide)
        {
            var rest = new SideBySide();
            var swiping = new SideBySide();
            for (int round = 0; round < rounds; round++)
            {
                Steady bare = Measure(frames => contestants.Bare(Contestants.GameLeadFrames + frames, "off", side: side));
                rest.Add(Measure(frames => contestants.Game(frames, "off", level: level)), bare, GameLog.ShapesOverPicture(contestants.LastGameLog));
                swiping.Add(Measure(frames => contestants.Game(frames, "off", swiping: true, level: level)), bare, GameLog.ShapesOverPicture(contestants.LastGameLog));
            }
            output.WriteLine($"  {side} x {side}, at rest: {rest}");
            output.WriteLine($"  {side} x {side}, swiping: {swiping}");
        }
    }

    /// <summary>The busy island's frame by how many shops its player record holds, visitors at the game's own pace.</summary>
    public void Shops()
    {
        output.WriteLine($"Steady frame on the busy island by its shops, visitors at the game's pace, anti-aliasing off, {rounds} rounds (medians [ranges]):");
        foreach (int shops in s_ShopCounts)
            IslandRow($"{shops} shops", shops, visitors: 0);
    }

    /// <summary>The busy island's frame by how many visitors the spawner keeps on it, six shops.</summary>
    public void Visitors()
    {
        output.WriteLine($"Steady frame on the busy island by its visitors, {IslandShops.Busy} shops, anti-aliasing off, {rounds} rounds (medians [ranges]):");
        foreach (int visitors in s_VisitorCounts)
            IslandRow($"{visitors} visitors", IslandShops.Busy, visitors);
    }

    // The camera still and dragged, each beside the bare island drawing a recording of the same island seen the same way.
    private void IslandRow(string label, int shops, int visitors)
    {
        var still = new SideBySide();
        var dragged = new SideBySide();
        for (int round = 0; round < rounds; round++)
        {
            foreach (bool drag in (bool[])[false, true])
            {
                Steady game = Measure(frames => contestants.Game(frames, "off", island: true, swiping: drag, shops: shops, visitors: visitors));
                double shapes = GameLog.ShapesOverPicture(contestants.LastGameLog);
                Steady bare = Measure(frames => contestants.Bare(Contestants.GameLeadFrames + frames, "off", island: true, shops: shops, visitors: visitors, dragged: drag));
                (drag ? dragged : still).Add(game, bare, shapes);
            }
        }
        output.WriteLine($"  {label}, camera still: {still}");
        output.WriteLine($"  {label}, camera dragged: {dragged}");
    }

    /// <summary>
    /// What each pass of the busiest island costs the bare island (eight shops, the largest crowd): its frame whole,
    /// then with one pass left out at a time, camera still and dragged.
    /// </summary>
    public void Passes()
    {
        int visitors = s_VisitorCounts[^1];
        output.WriteLine($"Bare island's CPU a frame with one pass left out, {IslandShops.All} shops and {visitors} visitors, anti-aliasing off, {rounds} rounds (medians [ranges], ms):");
        foreach (bool drag in (bool[])[false, true])
        {
            var cost = s_Passes.ToDictionary(pass => pass ?? "none", _ => new List<double>());
            for (int round = 0; round < rounds; round++)
            {
                foreach (string? pass in s_Passes)
                    cost[pass ?? "none"].Add(Measure(frames => contestants.Bare(Contestants.GameLeadFrames + frames, "off", island: true, shops: IslandShops.All, visitors: visitors, dragged: drag, leaveOut: pass)).CpuMilliseconds);
            }
            output.WriteLine($"  camera {(drag ? "dragged" : "still")}: " + string.Join("; ", cost.Select(pair => $"{(pair.Key == "none" ? "whole" : "without " + pair.Key)} {Median.Span(pair.Value, "F2")}")));
        }
    }

    private static Steady Measure(Func<int, ProcessCost> run)
    {
        ProcessCost shortRun = run(ShortFrames);
        return Steady.Between(shortRun, run(ShortFrames + CountedFrames), CountedFrames);
    }

    public void Paused()
    {
        var core = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessCost playing = contestants.Game(ShortFrames, "off");
            ProcessCost paused = contestants.Game(ShortFrames, "off", PausedSeconds);
            core.Add((paused.CpuSeconds - playing.CpuSeconds) / (paused.WallSeconds - playing.WallSeconds) * 100);
            output.WriteLine($"  round {round + 1}: playing {playing.CpuSeconds:F2} s CPU, {playing.WallSeconds:F2} s wall; with the pause {paused.CpuSeconds:F2} s CPU, {paused.WallSeconds:F2} s wall");
        }
        output.WriteLine($"Background ({PausedSeconds} s after the script's pause), {rounds} rounds (median):");
        output.WriteLine($"  {Median.Span(core, "F1")} % of one core");
    }

    /// <summary>
    /// To the drawn main screen, against an empty window built alike: compiled ahead, then JIT'd as the play command
    /// runs; each as a first start and as a returning player's (its data folder kept from the start before); a
    /// baseline checkout's game, when given, in the same rounds.
    /// </summary>
    public void StartUp()
    {
        foreach (bool jit in (bool[])[false, true])
        {
            var contenders = new List<(bool Baseline, bool Returning, StartUpFigures Figures)>();
            foreach (bool baseline in contestants.HasBaseline ? (bool[])[false, true] : [false])
            {
                foreach (bool returning in (bool[])[false, true])
                    contenders.Add((baseline, returning, new StartUpFigures()));
                // The returning starts' first start, not counted.
                contestants.GameMainScreen(jit, baseline, returning: true);
            }
            for (int round = 0; round < rounds; round++)
            {
                var runs = contenders.ConvertAll(contender => contestants.GameMainScreen(jit, contender.Baseline, contender.Returning));
                ProcessCost empty = contestants.EmptyWindow(jit);
                for (int i = 0; i < contenders.Count; i++)
                    contenders[i].Figures.Add(runs[i], empty);
            }
            output.WriteLine($"Start to exit once the main screen is drawn, {(jit ? "JIT'd (dotnet Orvanta.dll)" : "compiled ahead")}, {rounds} rounds (medians [ranges]):");
            foreach (var contender in contenders)
                contender.Figures.Write(output, $"{(contender.Baseline ? "baseline" : "game")}, {(contender.Returning ? "returning start" : "first start")}:");
        }
    }
}
