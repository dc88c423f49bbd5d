namespace Orvanta.FrameRace;

/// <summary>One program's start-up runs, each against the empty window of its round: wall seconds, peak memory and their ratios.</summary>
public sealed class StartUpFigures
{
    private readonly List<double> m_Wall = [];
    private readonly List<double> m_Peak = [];
    private readonly List<double> m_WallRatio = [];
    private readonly List<double> m_PeakRatio = [];

    public void Add(ProcessCost run, ProcessCost empty)
    {
        m_Wall.Add(run.WallSeconds);
        m_Peak.Add(run.PeakMiB);
        m_WallRatio.Add(run.WallSeconds / empty.WallSeconds);
        m_PeakRatio.Add(run.PeakMiB / empty.PeakMiB);
    }

    public void Write(TextWriter output, string name)
    {
        output.WriteLine($"  {name} {Median.Span(m_Wall, "F3")} s, ratio to an empty Raylib-cs window {Median.Span(m_WallRatio, "F2")};" +
            $" peak memory {Median.Span(m_Peak, "F0")} MiB, ratio {Median.Span(m_PeakRatio, "F2")}");
    }
}
