using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The screen whose counters the reward icons fly to (the restaurant main screen).</summary>
public interface IIconFlightTargets
{
    /// <summary>The counter of that kind, in the same form group as the flying icons.</summary>
    UIElement? GetFlightTarget(IconFlightKind kind);

    /// <summary>Plays the counter's pulse again, as an icon lands on it.</summary>
    void RestartCounterPulse(IconFlightKind kind);
}
