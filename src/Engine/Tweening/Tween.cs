namespace Orvanta.Engine.Tweening;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>Something that runs over time and can be killed: a value tween, a delayed call or a sequence.</summary>
public abstract class Tween
{
    private float m_Elapsed;
    private int m_LoopsDone;

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public object? Target { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; set; }
    internal bool InSequence { get; set; }

    /// <summary>In the manager's list; it leaves the list at the end of the frame it stopped in.</summary>
    internal bool Listed { get; set; }

    private Action? m_OnComplete;
    private Action? m_OnUpdate;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    /// <summary>Loop count; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }
    public Tween OnComplete(Action action) { m_OnComplete += action; return this; }
    public Tween OnUpdate(Action action) { m_OnUpdate += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            Apply(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
            Finish();
        }
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="deltaTime"/>; returns the time left over after the tween ended.</summary>
    internal virtual float Step(float deltaTime)
    {
        if (!IsActive || IsComplete || IsPaused)
            return 0f;
        m_Elapsed += deltaTime;
        float running = m_Elapsed - Delay;
        if (running < 0f)
            return 0f;
        if (Duration <= 0f)
        {
            Apply(1f);
            m_OnUpdate?.Invoke();
            Finish();
            return running;
        }
        while (true)
        {
            if (running < Duration)
            {
                float t = running / Duration;
                Apply(LoopType == LoopType.Yoyo && m_LoopsDone % 2 == 1 ? 1f - t : t);
                m_OnUpdate?.Invoke();
                return 0f;
            }
            m_LoopsDone++;
            if (Loops >= 0 && m_LoopsDone >= Loops)
            {
                Apply(LoopType == LoopType.Yoyo && m_LoopsDone % 2 == 0 ? 0f : 1f);
                m_OnUpdate?.Invoke();
                Finish();
                return running - Duration;
            }
            running -= Duration;
            m_Elapsed = Delay + running;
            OnLoopRestart();
        }
    }

    /// <summary>Back to its start, playing again: the kept tween of a repeating cycle.</summary>
    internal void Rewind()
    {
        m_Elapsed = 0f;
        m_LoopsDone = 0;
        IsComplete = false;
        IsActive = true;
        OnRewind();
    }

    protected virtual void OnRewind()
    {
    }

    /// <summary>Puts the tween at linear progress <paramref name="t"/> (0..1); easing is applied by the tween.</summary>
    protected abstract void Apply(float t);

    protected virtual void OnLoopRestart()
    {
    }

    protected void Finish()
    {
        IsComplete = true;
        IsActive = false;
        m_OnComplete?.Invoke();
    }
}
