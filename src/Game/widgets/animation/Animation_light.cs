using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>A light that flashes up and fades every 3 seconds, unless a manager drives it.</summary>
public sealed class Animation_light : PeriodicAnimation
{
    public const float Period = 3f;
    public const float FlashSeconds = 0.8f;

    public Animation_light(UIElement light) : base(light, nameof(Animation_light), Period, FlashSeconds) => light.Alpha = 0f;

    /// <summary>Set while something else plays the light.</summary>
    public bool isManager { get; set; }

    protected override bool Resting => isManager;

    protected override void Apply(float progress) => Host.Alpha = MathF.Sin(MathF.PI * progress);
}
