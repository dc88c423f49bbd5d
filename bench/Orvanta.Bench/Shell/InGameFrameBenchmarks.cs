using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;

namespace Orvanta.Bench.Shell;

/// <summary>
/// One frame of play: the in-game screen over a level in view, with a reward-icon flight running (replayed whenever
/// it ends). The engine step and the building of the draw list the window executes are measured apart.
/// </summary>
[MemoryDiagnoser]
public class InGameFrameBenchmarks
{
    private GameApp m_App = null!;
    private readonly UIDrawList m_DrawList = new();

    [GlobalSetup]
    public void Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));
        m_App = new GameApp(new GameAppOptions { DataDirectory = folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now), RemoteSwitch = true });
        var driver = m_App.Driver;
        driver.StepUntil(() => m_App.Host.Procedure.CurrentProcedure is ProcedureMain && driver.FindElement("TapToPlay") != null, 600);
        if (m_App.Host.UI.GetUIForm(UIDailyRewardForm.AssetPath) is { } signIn)
            m_App.Host.UI.CloseUIForm(signIn);
        driver.StepFrames(2);
        driver.Tap("TapToPlay");
        driver.StepSeconds(3f);
        for (int i = 0; i < 600; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Stop() => m_App.Dispose();

    [Benchmark]
    public void EngineFrame() => Frame();

    [Benchmark]
    public int DrawList()
    {
        m_DrawList.Build(m_App.Host.UI);
        return m_DrawList.Count;
    }

    private void Frame()
    {
        var effect = UIItemCollectEffect.instance!;
        bool flying = false;
        foreach (var item in effect.Items)
            flying |= item.Image.Visible;
        if (!flying)
            effect.Play(RewardItemType.Money);
        m_App.Step(1f / 60f);
    }
}
