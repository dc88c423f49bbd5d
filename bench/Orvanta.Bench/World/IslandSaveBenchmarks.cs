using BenchmarkDotNet.Attributes;
using Orvanta.Game.Economy;

namespace Orvanta.Bench.World;

/// <summary>
/// The restaurant's periodic save of the busy island (every thirty seconds of play): the leave time with its error
/// report, the player record and the saved components, each written only when it changed. The island frame's
/// figure includes it spread over the thirty seconds; this one shows it alone.
/// </summary>
[MemoryDiagnoser]
public class IslandSaveBenchmarks
{
    private const int Crowd = 60;

    private BusyIsland m_Island = null!;

    [GlobalSetup]
    public void Start()
    {
        m_Island = new BusyIsland();
        for (int i = 0; i < 1200; i++)
            m_Island.Step(Crowd);
    }

    [GlobalCleanup]
    public void Stop() => m_Island.Dispose();

    [Benchmark]
    public void PeriodicSave()
    {
        // Payments went in since the last save, so the player record is written again.
        m_Island.Game.Money.Value += 1d;
        RestaurantGameEntry.SaveChanged();
    }
}
