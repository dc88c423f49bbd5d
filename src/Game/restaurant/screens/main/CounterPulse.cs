using System.Numerics;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// One quick swell of a counter's icon each time it is played; playing again restarts it.
/// Stepped here rather than by a tween, as it plays on every money change.
/// </summary>
public sealed class CounterPulse : UIBehaviour
{
    public const float Seconds = 0.3f;
    public const float Growth = 0.25f;

    private const float NotPlaying = -1f;

    private float m_Played = NotPlaying;

    public CounterPulse(UIElement icon) : base(icon, nameof(CounterPulse))
    {
    }

    public bool IsPlaying => m_Played >= 0f;

    public void Play() => m_Played = 0f;

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPlaying)
            return;
        m_Played += deltaTime;
        float progress = Easing.Evaluate(Ease.OutQuad, m_Played / Seconds);
        if (m_Played >= Seconds)
            m_Played = NotPlaying;
        Host.Scale = new Vector2(1f + Growth * MathF.Sin(MathF.PI * progress));
    }
}
