namespace Orvanta.Engine.UI;

/// <summary>The measurer one run's labels lay out with; the window replaces it once its fonts are loaded.</summary>
public sealed class LabelMeasurer
{
    internal static readonly ITextMeasurer Approximate = new ApproximateTextMeasurer();

    private ITextMeasurer m_Measurer = Approximate;

    /// <summary>Bumped whenever the measurer changes, so labels lay out again.</summary>
    public int Version { get; private set; }

    public ITextMeasurer Measurer
    {
        get => m_Measurer;
        set
        {
            m_Measurer = value;
            Version++;
        }
    }
}
