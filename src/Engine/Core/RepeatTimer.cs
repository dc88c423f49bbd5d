namespace Orvanta.Engine.Core;

/// <summary>Says once a period has passed, for texts and states that refresh once a second or so rather than every frame.</summary>
public sealed class RepeatTimer(float period, bool dueAtOnce = false)
{
    private float m_Elapsed = dueAtOnce ? period : 0f;

    /// <summary>Adds a frame's time; true once per period, keeping the rhythm. A long frame counts once, not once per period it held.</summary>
    public bool Advance(float deltaTime)
    {
        m_Elapsed += deltaTime;
        if (m_Elapsed < period)
            return false;
        m_Elapsed -= period;
        if (m_Elapsed >= period)
            m_Elapsed = 0f;
        return true;
    }
}
