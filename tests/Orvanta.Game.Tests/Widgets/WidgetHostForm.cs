using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

/// <summary>An empty screen of the "default" group that a test fills with widgets; it also holds the counters icons fly to.</summary>
public sealed class WidgetHostForm : UGuiForm, IIconFlightTargets
{
    public const string AssetPath = "Tests/WidgetHostForm";

    public WidgetHostForm() => showTween = false;

    public Dictionary<IconFlightKind, UIElement> Counters { get; } = new();

    public List<IconFlightKind> Pulses { get; } = new();

    public void ListenToSwitch(IAppsFlyOnStuffTurn listener) => stuffTurnListeners.Add(listener);

    public UIElement? GetFlightTarget(IconFlightKind kind) => Counters.GetValueOrDefault(kind);

    public void RestartCounterPulse(IconFlightKind kind) => Pulses.Add(kind);

    protected override void BuildLayout()
    {
    }
}
