using BenchmarkDotNet.Attributes;
using Orvanta.Bench.World;
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

namespace Orvanta.Bench.RestaurantScreens;

/// <summary>
/// One frame of the restaurant's main screen over the busy island (eight shops, 60 visitors, the collector
/// flying): the engine step, and the step with the draw-list build the window does after it. Once warm the
/// frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MainScreenOverIslandBenchmarks
{
    private const int Crowd = 60;

    private BusyIsland m_Island = null!;
    private UIDrawList m_List = null!;

    /// <summary>Without it, the same island frame shows what the screen itself costs.</summary>
    [Params(true, false)]
    public bool MainScreen { get; set; }

    [GlobalSetup]
    public void Start()
    {
        m_Island = new BusyIsland();
        m_List = new UIDrawList();
        if (!MainScreen && m_Island.App.Host.UI.GetUIForm(UI_Main.AssetPath) is { } main)
            m_Island.App.Host.UI.CloseUIForm(main);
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
    public void EngineStep() => m_Island.Step(Crowd);

    [Benchmark]
    public int StepAndBuildDrawList()
    {
        m_Island.Step(Crowd);
        m_List.Build(m_Island.App.Host.UI);
        return m_List.Count;
    }
}
