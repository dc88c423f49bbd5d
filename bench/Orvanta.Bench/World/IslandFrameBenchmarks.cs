using BenchmarkDotNet.Attributes;
using Orvanta.Game.Economy;

namespace Orvanta.Bench.World;

/// <summary>
/// One frame of the island with all eight shops open and a crowd kept at the given size (visitors that leave are
/// replaced), without drawing: kitchens, walkers, the collector, timers and the main screen's update; with
/// <see cref="Upgrading"/> a shop also buys a level every third of a second. <see cref="Frame"/> includes the
/// periodic save every thirty seconds of play and the faces and looks the crowd still builds now and then;
/// <see cref="FrameBetweenSaves"/> runs its iterations of 25 seconds right after a save.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesBetweenSaves)]
public class IslandFrameBenchmarks
{
    /// <summary>25 seconds of frames: less than the thirty seconds between two periodic saves.</summary>
    public const int FramesBetweenSaves = 25 * 60;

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

    [IterationSetup(Target = nameof(FrameBetweenSaves))]
    public void SaveNow() => RestaurantGameEntry.SaveChanged();

    [Benchmark]
    public void Frame() => m_Island.Step(Visitors);

    [Benchmark]
    public void FrameBetweenSaves() => m_Island.Step(Visitors);
}
