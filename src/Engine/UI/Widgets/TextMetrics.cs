namespace Orvanta.Engine;

/// <summary>The measurer every label lays out with; the window replaces it once its fonts are loaded.</summary>
public static class TextMetrics
{
    private static ITextMeasurer s_Measurer = new ApproximateTextMeasurer();

    /// <summary>Bumped whenever the measurer changes, so labels lay out again.</summary>
    public static int Version { get; private set; }

    public static ITextMeasurer Measurer
    {
        get => s_Measurer;
        set
        {
            s_Measurer = value;
            Version++;
        }
    }

    /// <summary>Height of one line at a font size, before the label's line spacing.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.2f;
}
