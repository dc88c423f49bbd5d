using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tweening;

/// <summary>Runs tweens, sequences and delayed calls once per frame. New tweens start playing at once.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> m_Active = new();
    private readonly List<Tween> m_Added = new();

    public int ActiveCount => m_Active.Count + m_Added.Count;

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(getter, setter, end, duration, Quaternion.Slerp));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color>(getter, setter, end, duration, Color.Lerp));

    /// <summary>Calls back with eased progress 0..1 for custom motion (paths, curves).</summary>
    public CustomTween Custom(float duration, Action<float> onProgress) => Add(new CustomTween(duration, onProgress));

    /// <summary>Runs an action after a delay (in scaled seconds unless SetUpdate(true)).</summary>
    public Tween DelayedCall(float seconds, Action action) =>
        Add(new CustomTween(0f, null)).SetDelay(seconds).OnComplete(action);

    /// <summary>
    /// Plays a tween the caller keeps from its start again, finished or killed, so a cycle that repeats builds no
    /// new tween. Its settings and callbacks stay as they were set.
    /// </summary>
    public T Replay<T>(T tween) where T : Tween
    {
        tween.Rewind();
        return tween.Listed ? tween : Add(tween);
    }

    /// <summary>A sequence; tweens appended to it run only as its steps.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        return Kill(m_Active, target, complete) + Kill(m_Added, target, complete);
    }

    // By index up to the count at the start: a completed tween's callback may start new tweens.
    private static int Kill(List<Tween> list, object target, bool complete)
    {
        int killed = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = list[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public void KillAll()
    {
        foreach (var tween in m_Active)
        {
            tween.Kill();
            tween.Listed = false;
        }
        foreach (var tween in m_Added)
        {
            tween.Kill();
            tween.Listed = false;
        }
        m_Active.Clear();
        m_Added.Clear();
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        m_Active.AddRange(m_Added);
        m_Added.Clear();
        for (int i = 0; i < m_Active.Count; i++)
        {
            var tween = m_Active[i];
            if (tween.IsActive && !tween.InSequence)
                tween.Step(tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
        }
        m_Active.RemoveAll(static tween =>
        {
            bool leaves = !tween.IsActive || tween.InSequence;
            if (leaves)
                tween.Listed = false;
            return leaves;
        });
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.Listed = true;
        m_Added.Add(tween);
        return tween;
    }
}
