using BenchmarkDotNet.Attributes;
using Orvanta.Bench.World;
using Orvanta.Engine.UI;

namespace Orvanta.Bench.RestaurantScreens;

/// <summary>
/// One frame with a form the main screen opens left open over the busy island: the engine step and the
/// draw-list build. Set beside the main screen's own frame, it shows what each form costs once warm.
/// </summary>
[MemoryDiagnoser]
public class FormOverIslandBenchmarks
{
    private const int Crowd = 60;

    private BusyIsland m_Island = null!;
    private UIDrawList m_List = null!;

    /// <summary>The main screen's button that opens the form.</summary>
    [Params("Store", "ShopDetails", "Cards", "Magic", "Collector", "Tasks", "Map")]
    public string Button { get; set; } = "Store";

    [GlobalSetup]
    public void Start()
    {
        m_Island = new BusyIsland();
        m_List = new UIDrawList();
        if (!m_Island.App.Driver.Tap(Button))
            throw new InvalidOperationException("no " + Button + " on the main screen");
        m_Island.Warm(Crowd);
        for (int i = 0; i < 600; i++)
        {
            m_Island.Step(Crowd);
            m_List.Build(m_Island.App.Host.UI);
        }
    }

    [GlobalCleanup]
    public void Stop() => m_Island.Dispose();

    [Benchmark]
    public int StepAndBuildDrawList()
    {
        m_Island.Step(Crowd);
        m_List.Build(m_Island.App.Host.UI);
        return m_List.Count;
    }
}
