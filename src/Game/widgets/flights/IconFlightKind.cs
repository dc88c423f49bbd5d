namespace Orvanta.Game.Widgets;

/// <summary>What a flying reward icon brings, and so which counter it flies to.</summary>
public enum IconFlightKind
{
    Money,
    GoldBar,
    Box,
    MagicBean,
}
