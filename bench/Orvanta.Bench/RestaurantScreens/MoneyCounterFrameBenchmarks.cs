using BenchmarkDotNet.Attributes;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.Widgets;

namespace Orvanta.Bench.RestaurantScreens;

/// <summary>
/// The main screen's money counter on its own, without the island around it: the label always rolling to a new
/// amount, its icon pulsing on each change and an attention pulse beside it. Once warm a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class MoneyCounterFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private readonly Money m_Target = new();
    private RollingMoney m_Roll = null!;
    private CounterPulse m_Pulse = null!;
    private Animation_scale m_Attention = null!;

    [GlobalSetup]
    public void Start()
    {
        var root = new UIElement("Root");
        var label = root.Add(new UILabel("MoneyText"));
        var icon = root.Add(new UIImage("MoneyIcon"));
        m_Roll = new RollingMoney(label);
        m_Pulse = new CounterPulse(icon);
        m_Attention = new Animation_scale(root.Add(new UIImage("Button"))) { isOn = true };
        for (int i = 0; i < 600; i++)
            Step();
    }

    [Benchmark]
    public void Step()
    {
        if (!m_Roll.IsRolling)
        {
            m_Target.Value = m_Target.Value > 5e6 ? 1_234_567 : 98_765_432;
            m_Roll.ToValue(m_Target);
            m_Pulse.Play();
        }
        m_Roll.Update(Frame);
        m_Pulse.Update(Frame);
        m_Attention.Update(Frame);
    }
}
