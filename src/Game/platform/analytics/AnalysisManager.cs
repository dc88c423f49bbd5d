using Orvanta.Engine.Core;

namespace Orvanta.Game.Platform;

/// <summary>The game's analytics: every event goes to each back-end in the list; with none it goes nowhere.</summary>
public sealed class AnalysisManager
{
    public const string PlayVideo = "play_video";

    private bool m_Inited;

    public List<IAnalysis> Analysis { get; } = new();

    public bool Inited => m_Inited;

    /// <summary>Once: starts every back-end; one that fails is logged and the others still start.</summary>
    public void Init()
    {
        if (m_Inited)
            return;
        m_Inited = true;
        foreach (var analysis in Analysis)
        {
            try
            {
                analysis.Init();
            }
            catch (Exception exception)
            {
                Log.Error("[AnalysisManager]Init error:" + exception.Message);
            }
        }
    }

    public void Event(AnalysisEvent e)
    {
        foreach (var analysis in Analysis)
        {
            try
            {
                analysis.Event(e);
            }
            catch (Exception exception)
            {
                // Analytics must never cost the player the action that reported it.
                Log.Warning("[AnalysisManager]Event error:" + exception.Message);
            }
        }
    }

    /// <summary>Reported just before a rewarded video is asked for, with the screen's label.</summary>
    public void PlayVideoEvent(string label) => Event(new AnalysisEvent(PlayVideo, label));
}
