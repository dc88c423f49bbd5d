using Orvanta.Engine;

/// <summary>Replays an animation of its host every period: time counts only while the last playing has ended.</summary>
public abstract class PeriodicAnimation : UIBehaviour
{
    private readonly float m_Period;
    private readonly Action m_OnEnded;
    private float m_Time;
    private Tween? m_Playing;

    protected PeriodicAnimation(UIElement host, string name, float period) : base(host, name)
    {
        m_Period = period;
        m_OnEnded = () => m_Playing = null;
    }

    public bool IsPlaying => m_Playing != null;

    /// <summary>True while the period should not count.</summary>
    protected abstract bool Resting { get; }

    /// <summary>Starts one playing of the animation.</summary>
    protected abstract Tween PlayOnce();

    protected override void OnUpdate(float deltaTime)
    {
        if (Resting || m_Playing != null)
            return;
        m_Time += deltaTime;
        if (m_Time <= m_Period)
            return;
        m_Time = 0f;
        m_Playing = PlayOnce().OnComplete(m_OnEnded);
    }

    protected override void OnDestroy()
    {
        m_Playing?.Kill();
        m_Playing = null;
    }
}
