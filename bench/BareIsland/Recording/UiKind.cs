namespace Orvanta.BareIsland;

/// <summary>What a screen item is drawn as.</summary>
public enum UiKind : byte
{
    Rect,
    RoundedRect,
    Ellipse,
    Icon,
    Text,
}
