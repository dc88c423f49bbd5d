using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Replays an animation of its host every period: time counts only while the last playing has ended.
/// The playing is stepped here rather than by a tween, so a pulse every few seconds allocates nothing.
/// </summary>
public abstract class PeriodicAnimation : UIBehaviour
{
    private const float NotPlaying = -1f;

    private readonly float m_Period;
    private readonly float m_PlaySeconds;
    private float m_Time;
    private float m_Played = NotPlaying;

    protected PeriodicAnimation(UIElement host, string name, float period, float playSeconds) : base(host, name)
    {
        m_Period = period;
        m_PlaySeconds = playSeconds;
    }

    public bool IsPlaying => m_Played >= 0f;

    /// <summary>True while the period should not count.</summary>
    protected abstract bool Resting { get; }

    /// <summary>Puts the animation at linear progress 0..1 of one playing.</summary>
    protected abstract void Apply(float progress);

    protected override void OnUpdate(float deltaTime)
    {
        if (IsPlaying)
        {
            m_Played += deltaTime;
            bool ended = m_Played >= m_PlaySeconds;
            Apply(ended ? 1f : m_Played / m_PlaySeconds);
            if (ended)
                m_Played = NotPlaying;
            return;
        }
        if (Resting)
            return;
        m_Time += deltaTime;
        if (m_Time <= m_Period)
            return;
        m_Time = 0f;
        m_Played = 0f;
        Apply(0f);
    }

    protected override void OnDestroy() => m_Played = NotPlaying;
}
