/*
 * Gives the icon-flight benchmark a minimal screen. BuildLayout creates the counter, the starting
 * point and the pool's two containers; launched icons then leave Origin, come from Pool and get
 * their destination from GetFlightTarget. Origin and the counter are null until the layout is
 * built.
 */
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Bench.Widgets;

/// <summary>A screen with a money counter, a place icons start from and a pool of money icons that fly to the counter.</summary>
public sealed class FlightBenchForm : UGuiForm, IIconFlightTargets
{
    public const string AssetPath = "Bench/FlightBenchForm";

    private UIElement m_Counter = null!;

    public FlightBenchForm() => showTween = false;

    public UIPools Pool { get; } = new();

    public UIElement Origin { get; private set; } = null!;

    /// <summary>
    /// Only money has a destination here; any other kind gets null.
    /// </summary>
    public UIElement? GetFlightTarget(IconFlightKind kind) => kind == IconFlightKind.Money ? m_Counter : null;

    public void RestartCounterPulse(IconFlightKind kind)
    {
    }

    protected override void BuildLayout()
    {
        m_Counter = UIBuild.Icon(Root, "MoneyCounter", Icons.Cash, Placement.TopLeft.At(60, 60).Square(56));
        Origin = Root.Add(new UIElement("Origin") { Placement = Placement.Anchor(0.5f, 0.6f).Square(10) });
        var flying = Root.Add(new UIElement("Flying"));
        flying.Stretch();
        var resting = Root.Add(new UIElement("Resting"));
        resting.Stretch();
        // Both containers must exist and be attached before the pool takes them.
        Pool.InitPools(flying, resting, IconFlight.Template(Pool, IconFlightKind.Money));
    }
}
