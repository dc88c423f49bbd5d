/*
 * Plays a list of steps in order, with the tweens inside a step running side by side. The manager,
 * or an outer sequence, calls Step, which uses up the delay and lets Advance spend the remaining
 * time on the current step. Step and a completing Kill, through Apply, share one index that only
 * moves forward.
 */
namespace Orvanta.Engine.Tweening;

/// <summary>Tweens one after another; joined tweens run beside the one before them.</summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Tween>> m_Steps = new();
    private int m_Index;

    /// <summary>
    /// Negative until Step first reads Delay, so a delay set while building the sequence still
    /// counts.
    /// </summary>
    private float m_DelayLeft = -1f;

    internal Sequence() => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        m_Steps.Add([tween]);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (m_Steps.Count == 0)
            return Append(tween);
        Adopt(tween);
        m_Steps[^1].Add(tween);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new CustomTween(seconds, null).SetEase(Ease.Linear));

    /// <summary>
    /// With no duration it ends on its first Step and hands all the time on to the next step.
    /// </summary>
    public Sequence AppendCallback(Action callback) => Append(new CustomTween(0f, null).OnComplete(callback));

    // Only a kill that completes the sequence applies it: every step not yet run jumps to its end, callbacks included.
    protected override void Apply(float t)
    {
        for (; m_Index < m_Steps.Count; m_Index++)
        {
            foreach (var tween in m_Steps[m_Index])
                tween.Kill(complete: true);
        }
    }

    internal override float Step(float deltaTime)
    {
        if (!IsActive || IsComplete || IsPaused)
            return 0f;
        if (m_DelayLeft < 0f)
            m_DelayLeft = Delay;
        float remaining = deltaTime;
        if (m_DelayLeft > 0f)
        {
            float used = Math.Min(m_DelayLeft, remaining);
            m_DelayLeft -= used;
            remaining -= used;
            if (m_DelayLeft > 0f)
                return 0f;
        }
        float rest = Advance(remaining);
        if (m_Index >= m_Steps.Count)
        {
            Finish();
            return rest;
        }
        return 0f;
    }

    private float Advance(float deltaTime)
    {
        float remaining = deltaTime;
        while (m_Index < m_Steps.Count)
        {
            var step = m_Steps[m_Index];
            // The slowest tween decides: given 0.6, tweens of 0.3 and 0.5 leave 0.3 and 0.1, so
            // 0.1 carries over. MaxValue remains if none ended in this call.
            float leftover = float.MaxValue;
            bool allDone = true;
            foreach (var tween in step)
            {
                if (tween.IsComplete || !tween.IsActive)
                    continue;
                float rest = tween.Step(remaining);
                if (tween.IsComplete || !tween.IsActive)
                    leftover = Math.Min(leftover, rest);
                else
                    allDone = false;
            }
            if (!allDone)
                return 0f;
            remaining = leftover == float.MaxValue ? remaining : leftover;
            m_Index++;
        }
        return remaining;
    }

    private static void Adopt(Tween tween)
    {
        // Makes the manager skip and unlist the tween, which would otherwise advance twice a
        // frame.
        tween.InSequence = true;
        tween.IsActive = true;
    }
}
