using Orvanta.Engine.Hosting;

namespace Orvanta.Engine.UI;

/// <summary>The running host's label measurer, where a label lays out; the approximate one without a host.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer => GameHost.Current?.Text.Measurer ?? LabelMeasurer.Approximate;

    /// <summary>Bumped whenever the measurer changes, so labels lay out again.</summary>
    public static int Version => GameHost.Current?.Text.Version ?? 0;

    /// <summary>Height of one line at a font size, before the label's line spacing.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.2f;
}
