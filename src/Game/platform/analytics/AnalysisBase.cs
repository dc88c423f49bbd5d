namespace Orvanta.Game.Platform;

/// <summary>Base of the analytics back-ends.</summary>
public abstract class AnalysisBase : IAnalysis
{
    public abstract void Init();

    public abstract void Event(AnalysisEvent e);
}
