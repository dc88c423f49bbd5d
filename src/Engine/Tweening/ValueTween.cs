namespace Orvanta.Engine.Tweening;

/// <summary>Moves a value from its current one (read when the tween starts) to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> m_Getter;
    private readonly Action<T> m_Setter;
    private readonly T m_End;
    private readonly Func<T, T, float, T> m_Lerp;
    private T m_Start = default!;
    private bool m_Started;
    private bool m_FixedStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        m_Getter = getter;
        m_Setter = setter;
        m_End = end;
        m_Lerp = lerp;
        Duration = duration;
    }

    /// <summary>Starts from this value instead of the current one.</summary>
    public ValueTween<T> From(T start)
    {
        m_Start = start;
        m_Started = true;
        m_FixedStart = true;
        return this;
    }

    /// <summary>A replay starts again from the value then, unless a start was given.</summary>
    protected override void OnRewind() => m_Started = m_FixedStart;

    protected override void Apply(float t)
    {
        if (!m_Started)
        {
            m_Start = m_Getter();
            m_Started = true;
        }
        m_Setter(m_Lerp(m_Start, m_End, Easing.Evaluate(Ease, t)));
    }
}
