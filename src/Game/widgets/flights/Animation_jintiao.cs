using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The flight of a gold bar (the coin currency); bursts to the right and lands with a sound and the coin counter's pulse.</summary>
public sealed class Animation_jintiao : IconFlight
{
    public const int LandingSound = 107;

    public Animation_jintiao(UIElement icon, UIPools? pool) : base(icon, pool, nameof(Animation_jintiao))
    {
    }

    public override IconFlightKind Kind => IconFlightKind.GoldBar;

    protected override bool BurstsRight => true;

    protected override int ArrivalSoundId => LandingSound;
}
