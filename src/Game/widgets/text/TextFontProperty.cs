using Orvanta.Engine.Localization;

namespace Orvanta.Game.Widgets;

/// <summary>How a localized text fits in one language: with best fit its font shrinks from max down to min.</summary>
public sealed class TextFontProperty
{
    public Language Language { get; init; }
    public bool bestFit { get; init; }
    public float min { get; init; }
    public float max { get; init; }
}
