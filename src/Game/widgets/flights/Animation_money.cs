using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The flight of a money icon; lands with the coin sound and the money counter's pulse.</summary>
public sealed class Animation_money : IconFlight
{
    public const int LandingSound = 102;

    public Animation_money(UIElement icon, UIPools? pool) : base(icon, pool, nameof(Animation_money))
    {
    }

    public override IconFlightKind Kind => IconFlightKind.Money;

    protected override int ArrivalSoundId => LandingSound;
}
