using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Bench.Shell;

/// <summary>One engine frame (no drawing) with the start screen over the cube scene, once warm.</summary>
[MemoryDiagnoser]
public class MainScreenFrameBenchmarks
{
    private GameApp m_App = null!;

    [GlobalSetup]
    public void Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));
        m_App = new GameApp(new GameAppOptions { DataDirectory = folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now) });
        for (int i = 0; i < 600; i++)
            m_App.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Stop() => m_App.Dispose();

    [Benchmark]
    public void Frame() => m_App.Step(1f / 60f);
}
