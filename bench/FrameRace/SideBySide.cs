namespace Orvanta.FrameRace;

/// <summary>The game's steady frames beside the bare program's, round by round, and what the game drew over its kept picture.</summary>
public sealed class SideBySide
{
    private readonly List<double> m_Game = new();
    private readonly List<double> m_Bare = new();
    private readonly List<double> m_Ratio = new();
    private readonly List<double> m_GameFps = new();
    private readonly List<double> m_BareFps = new();
    private readonly List<double> m_Shapes = new();

    public void Add(Steady game, Steady bare, double shapesOverPicture)
    {
        m_Game.Add(game.CpuMilliseconds);
        m_Bare.Add(bare.CpuMilliseconds);
        m_Ratio.Add(game.CpuMilliseconds / bare.CpuMilliseconds);
        m_GameFps.Add(game.FramesPerSecond);
        m_BareFps.Add(bare.FramesPerSecond);
        m_Shapes.Add(shapesOverPicture);
    }

    /// <summary>"game 21.50 [20.10–23.00] ms, bare …, ratio …; fps game … / bare …; over the picture … shapes".</summary>
    public override string ToString() =>
        $"game {Median.Span(m_Game, "F2")} ms, bare {Median.Span(m_Bare, "F2")} ms, ratio {Median.Span(m_Ratio, "F2")}; " +
        $"fps game {Median.Span(m_GameFps, "F1")} / bare {Median.Span(m_BareFps, "F1")}; over the picture {Median.Of(m_Shapes):F0} shapes";
}
