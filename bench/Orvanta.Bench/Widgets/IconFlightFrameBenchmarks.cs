using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Widgets;

namespace Orvanta.Bench.Widgets;

/// <summary>
/// One engine frame (no drawing) over the cube game's screens with ten money icons always in the air: each icon that
/// lands is launched again, so every measured frame has a flight running, burst and flight phases mixed.
/// The baseline is the same screen with every icon at rest.
/// </summary>
[MemoryDiagnoser]
public class IconFlightFrameBenchmarks
{
    private const int IconsInFlight = 10;

    private GameApp m_App = null!;
    private FlightBenchForm m_Form = null!;

    [GlobalSetup]
    public void Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));
        m_App = new GameApp(new GameAppOptions { DataDirectory = folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now), RandomSeed = 3 });
        m_App.Host.Resource.Register(FlightBenchForm.AssetPath, () => new FlightBenchForm());
        for (int i = 0; i < 600; i++)
            m_App.Step(1f / 60f);
        m_App.Host.UI.OpenUIForm(FlightBenchForm.AssetPath, "default");
        m_App.Step(1f / 60f);
        m_Form = m_App.Host.UI.GetUIFormLogic<FlightBenchForm>()!;
        // Warm up: every icon made and flown once.
        for (int i = 0; i < 600; i++)
            FrameWithFlight();
    }

    [GlobalCleanup]
    public void Stop() => m_App.Dispose();

    [Benchmark]
    public void FrameWithFlight()
    {
        int landed = IconsInFlight - m_Form.Pool.InUse.Count;
        if (landed > 0)
        {
            // One-shot sounds stay listed until stopped; stopping them keeps the sound list from growing over the run.
            m_App.Host.Sound.StopAllSounds();
            IconFlight.Launch(m_Form.Pool, m_Form.Origin, landed);
        }
        m_App.Step(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void FrameAtRest() => m_App.Step(1f / 60f);
}
