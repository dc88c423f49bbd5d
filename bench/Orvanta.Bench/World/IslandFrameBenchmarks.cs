using BenchmarkDotNet.Attributes;

namespace Orvanta.Bench.World;

/// <summary>
/// One frame of the island with all eight shops open and a crowd kept at the given size (visitors that leave are
/// replaced), without drawing: kitchens, walkers, the collector, timers and the main screen's update; with
/// <see cref="Upgrading"/> a shop also buys a level every third of a second. Warm, the frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class IslandFrameBenchmarks
{
    private BusyIsland m_Island = null!;

    [Params(60, 500)]
    public int Visitors { get; set; }

    [Params(false, true)]
    public bool Upgrading { get; set; }

    [GlobalSetup]
    public void Start()
    {
        m_Island = new BusyIsland { Upgrading = Upgrading };
        m_Island.Warm(Visitors);
    }

    [GlobalCleanup]
    public void Stop() => m_Island.Dispose();

    [Benchmark]
    public void Frame() => m_Island.Step(Visitors);
}
