namespace Orvanta.Engine.Tweening;

/// <summary>Calls back with eased progress 0..1 over a duration; paths and curves are built on it.</summary>
public sealed class CustomTween : Tween
{
    private readonly Action<float>? m_OnProgress;

    internal CustomTween(float duration, Action<float>? onProgress)
    {
        Duration = duration;
        m_OnProgress = onProgress;
    }

    protected override void Apply(float t) => m_OnProgress?.Invoke(Easing.Evaluate(Ease, t));
}
