namespace Orvanta.Game.Platform;

/// <summary>An analytics back-end the manager forwards events to.</summary>
public interface IAnalysis
{
    void Init();

    void Event(AnalysisEvent e);
}
