using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>A light that flashes up and fades every 3 seconds, unless a manager drives it.</summary>
public sealed class Animation_light : PeriodicAnimation
{
    public const float Period = 3f;
    public const float FlashSeconds = 0.8f;

    private readonly Action<float> m_Flash;

    public Animation_light(UIElement light) : base(light, nameof(Animation_light), Period)
    {
        m_Flash = progress => light.Alpha = MathF.Sin(MathF.PI * progress);
        light.Alpha = 0f;
    }

    /// <summary>Set while something else plays the light.</summary>
    public bool isManager { get; set; }

    protected override bool Resting => isManager;

    protected override Tween PlayOnce() => GameEntry.Tween.Custom(FlashSeconds, m_Flash).SetEase(Ease.Linear);
}
