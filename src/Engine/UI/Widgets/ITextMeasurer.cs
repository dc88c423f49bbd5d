namespace Orvanta.Engine.UI;

/// <summary>Font metrics for text layout; the window supplies the real font's, headless runs use a rough guess.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after drawing this character at this size, in layout units.</summary>
    float GetAdvance(int codepoint, float fontSize, bool bold);
}
