using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The flight of a treasure box icon.</summary>
public sealed class Animation_box : IconFlight
{
    public Animation_box(UIElement icon, UIPools? pool) : base(icon, pool, nameof(Animation_box))
    {
    }

    public override IconFlightKind Kind => IconFlightKind.Box;
}
