using System.Numerics;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>How a flying reward icon shrinks to a fifth and fades to 0.4 on its way, easing in (quartic).</summary>
public static class FlightShrink
{
    public const float EndScale = 0.2f;
    public const float EndAlpha = 0.4f;

    /// <summary>Puts the icon at its look after <paramref name="elapsed"/> of <paramref name="duration"/> seconds.</summary>
    public static void Apply(UIElement icon, float elapsed, float duration)
    {
        float eased = Easing.Evaluate(Ease.InQuart, duration <= 0f ? 1f : elapsed / duration);
        icon.Scale = new Vector2(1f + (EndScale - 1f) * eased);
        icon.Alpha = 1f + (EndAlpha - 1f) * eased;
    }
}
