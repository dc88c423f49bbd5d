using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Orvanta.Bench.World;

/// <summary>An hour of island time at fixed 1/60 s steps, headless, with visitors arriving by themselves over eight shops.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class IslandHourBenchmarks
{
    public const int FramesPerHour = 60 * 60 * 60;

    private BusyIsland m_Island = null!;

    /// <summary>With the figures' models and animation, or with bare walkers as a balance tool runs it.</summary>
    [Params(true, false)]
    public bool Models { get; set; }

    [GlobalSetup]
    public void Start() => m_Island = new BusyIsland(Models);

    [GlobalCleanup]
    public void Stop() => m_Island.Dispose();

    [Benchmark]
    public int OneHour()
    {
        for (int i = 0; i < FramesPerHour; i++)
            m_Island.App.Step(BusyIsland.Frame);
        return m_Island.Game.visitors.Count;
    }
}
