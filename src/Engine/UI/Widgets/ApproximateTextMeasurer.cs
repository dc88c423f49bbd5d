namespace Orvanta.Engine.UI;

/// <summary>Proportions close to a common sans-serif face, so layout without a window lands near the real thing.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float GetAdvance(int codepoint, float fontSize, bool bold)
    {
        float em = codepoint switch
        {
            ' ' => 0.32f,
            >= '0' and <= '9' => 0.64f,
            >= 'A' and <= 'Z' => 0.68f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            _ when TextLayout.IsWide(codepoint) => 1f,
            _ => 0.58f,
        };
        return em * fontSize * (bold ? 1.07f : 1f);
    }
}
