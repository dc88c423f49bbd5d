using Orvanta.Engine.Hosting;

namespace com.tavrin.Orvanta;

/// <summary>What the window or a test decides about a game run: the host's options and the game's own.</summary>
public sealed class GameAppOptions : GameHostOptions
{
    /// <summary>The simulated remote switch; null keeps the stored setting (on for a new player).</summary>
    public bool? RemoteSwitch { get; init; }
}
