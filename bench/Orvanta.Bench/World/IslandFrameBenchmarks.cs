using BenchmarkDotNet.Attributes;

namespace Orvanta.Bench.World;

/// <summary>
/// One frame of the island with all eight shops open and a crowd kept at the given size (visitors that leave are
/// replaced), without drawing: kitchens, walkers, the collector, timers and the main screen's update.
/// </summary>
[MemoryDiagnoser]
public class IslandFrameBenchmarks
{
    private BusyIsland m_Island = null!;

    [Params(60, 500)]
    public int Visitors { get; set; }

    [GlobalSetup]
    public void Start()
    {
        m_Island = new BusyIsland();
        // Two minutes of the crowd, so every look of visitor has been parked and called again.
        for (int i = 0; i < 7200; i++)
            m_Island.Step(Visitors);
    }

    [GlobalCleanup]
    public void Stop() => m_Island.Dispose();

    [Benchmark]
    public void Frame() => m_Island.Step(Visitors);
}
