using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>One quick swell of a counter's icon each time it is played; playing again restarts it.</summary>
public sealed class CounterPulse
{
    public const float Seconds = 0.3f;
    public const float Growth = 0.25f;

    private readonly UIElement m_Icon;
    private readonly Action<float> m_Step;
    private Tween? m_Playing;

    public CounterPulse(UIElement icon)
    {
        m_Icon = icon;
        m_Step = progress => m_Icon.Scale = new Vector2(1f + Growth * MathF.Sin(MathF.PI * progress));
    }

    public void Play()
    {
        m_Playing?.Kill();
        m_Playing = GameEntry.Tween.Custom(Seconds, m_Step);
    }
}
