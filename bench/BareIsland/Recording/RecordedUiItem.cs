namespace Orvanta.BareIsland;

/// <summary>
/// One item of the screen over the island, in window pixels: a panel, a round button, an icon or a text, with its
/// colours packed as RGBA (0 for none).
/// </summary>
public readonly record struct RecordedUiItem(
    UiKind Kind, float X, float Y, float Width, float Height, uint Rgba, uint GradientRgba, float Radius,
    uint ShadowRgba, float ShadowX, float ShadowY, uint OutlineRgba, float OutlineWidth, string Text, float FontPixels, bool Bold);
