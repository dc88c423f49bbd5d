using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The flight of a magic bean icon.</summary>
public sealed class Animation_magic : IconFlight
{
    public Animation_magic(UIElement icon, UIPools? pool) : base(icon, pool, nameof(Animation_magic))
    {
    }

    public override IconFlightKind Kind => IconFlightKind.MagicBean;
}
