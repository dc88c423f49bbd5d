/*
 * Gives the base class's timer a pulse to play: the scale follows half a sine wave from 1 to 1.12
 * and back.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>A pulse of its element every 2 seconds while switched on.</summary>
public sealed class Animation_scale : PeriodicAnimation
{
    public const float Period = 2f;
    public const float PulseSeconds = 0.5f;
    public const float PulseGrowth = 0.12f;

    public Animation_scale(UIElement host) : base(host, nameof(Animation_scale), Period, PulseSeconds)
    {
    }

    public bool isOn { get; set; }

    /// <summary>
    /// Read only between pulses, so switching off mid-pulse lets it finish.
    /// </summary>
    protected override bool Resting => !isOn;

    protected override void Apply(float progress) => Host.Scale = new Vector2(1f + PulseGrowth * MathF.Sin(MathF.PI * progress));
}
