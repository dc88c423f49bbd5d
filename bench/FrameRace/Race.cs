/*
 * Starts the contestants one after another, turns their process costs into figures per round and
 * writes each round, then the medians, to the given writer. SteadyFrame and Paused subtract a
 * shorter run from a longer one, while StartUp compares whole runs. The methods share only the
 * constructor's arguments, so they can be called in any order.
 */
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

    /// <summary>The game's level 350 against the bare cube program (or its busy island against the bare island program), both at 60 frames a second.</summary>
    public void SteadyFrame(string antiAliasing, bool island = false)
    {
        var game = new List<double>();
        var bare = new List<double>();
        var ratio = new List<double>();
        var gameFps = new List<double>();
        var bareFps = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessCost gameShort = contestants.Game(ShortFrames, antiAliasing, island: island);
            // The game's script spends lead frames before its counted ones, so the bare program is
            // given 240 more to run about as long: 300 frames for the short run and 900 for the
            // long one.
            ProcessCost bareShort = contestants.Bare(Contestants.GameLeadFrames + ShortFrames, antiAliasing, island);
            ProcessCost gameLong = contestants.Game(ShortFrames + CountedFrames, antiAliasing, island: island);
            ProcessCost bareLong = contestants.Bare(Contestants.GameLeadFrames + ShortFrames + CountedFrames, antiAliasing, island);
            // With 1.2 s of CPU in the short run and 4.2 s in the long one, a frame costs 3.0 /
            // 600 = 0.005 s, listed as 5 ms.
            double gameFrame = (gameLong.CpuSeconds - gameShort.CpuSeconds) / CountedFrames;
            double bareFrame = (bareLong.CpuSeconds - bareShort.CpuSeconds) / CountedFrames;
            game.Add(gameFrame * 1000);
            bare.Add(bareFrame * 1000);
            // Taken within the round, from runs made close together. Its median is found
            // separately, so the printed ratio need not equal the quotient of the two printed
            // medians.
            ratio.Add(gameFrame / bareFrame);
            // 600 extra frames in 10 extra wall seconds give 60 a second; a lower figure means the
            // program fell behind its frame rate.
            gameFps.Add(CountedFrames / (gameLong.WallSeconds - gameShort.WallSeconds));
            bareFps.Add(CountedFrames / (bareLong.WallSeconds - bareShort.WallSeconds));
            output.WriteLine($"  round {round + 1}: game {gameShort.CpuSeconds:F2}/{gameLong.CpuSeconds:F2} s CPU, {gameShort.WallSeconds:F2}/{gameLong.WallSeconds:F2} s wall; " +
                $"bare {bareShort.CpuSeconds:F2}/{bareLong.CpuSeconds:F2} s CPU, {bareShort.WallSeconds:F2}/{bareLong.WallSeconds:F2} s wall (short/long)");
        }
        output.WriteLine($"Steady frame, {(island ? "the busy island" : "level 350")}, anti-aliasing {antiAliasing}, {rounds} rounds (medians):");
        output.WriteLine($"  CPU per frame: game {Median.Of(game):F2} ms, bare {Median.Of(bare):F2} ms, ratio {Median.Of(ratio):F2}");
        output.WriteLine($"  frames a second: game {Median.Of(gameFps):F1}, bare {Median.Of(bareFps):F1}");
    }

    /// <summary>
    /// Both runs play the same frames with anti-aliasing off, but the second script goes on with a
    /// pause, a 30 s wait and a resume, so the difference is the time in the background.
    /// </summary>
    public void Paused()
    {
        var core = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessCost playing = contestants.Game(ShortFrames, "off");
            ProcessCost paused = contestants.Game(ShortFrames, "off", PausedSeconds);
            // Divides by the measured extra wall time, not the nominal 30 s: 0.6 s more CPU over
            // 30 s more wall is 2 % of one core.
            core.Add((paused.CpuSeconds - playing.CpuSeconds) / (paused.WallSeconds - playing.WallSeconds) * 100);
            output.WriteLine($"  round {round + 1}: playing {playing.CpuSeconds:F2} s CPU, {playing.WallSeconds:F2} s wall; with the pause {paused.CpuSeconds:F2} s CPU, {paused.WallSeconds:F2} s wall");
        }
        output.WriteLine($"Background ({PausedSeconds} s after the script's pause), {rounds} rounds (median):");
        output.WriteLine($"  {Median.Of(core):F1} % of one core");
    }

    /// <summary>
    /// Start-up is the thing measured here, so nothing is subtracted; each ratio pairs the game
    /// with the empty window of its own round.
    /// </summary>
    public void StartUp()
    {
        var wall = new List<double>();
        var peak = new List<double>();
        var wallRatio = new List<double>();
        var peakRatio = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessCost game = contestants.GameFirstFrame();
            ProcessCost empty = contestants.EmptyWindow();
            wall.Add(game.WallSeconds);
            peak.Add(game.PeakMiB);
            wallRatio.Add(game.WallSeconds / empty.WallSeconds);
            peakRatio.Add(game.PeakMiB / empty.PeakMiB);
        }
        output.WriteLine($"Start to exit after the first frame, {rounds} rounds (medians):");
        output.WriteLine($"  game {Median.Of(wall):F2} s, ratio to an empty Raylib-cs window {Median.Of(wallRatio):F2}");
        output.WriteLine($"  peak memory: game {Median.Of(peak):F0} MiB, ratio {Median.Of(peakRatio):F2}");
    }
}
