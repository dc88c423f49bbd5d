namespace Orvanta.Game.World;

/// <summary>
/// The island logs a line per order, payment and step of its walkers; those lines are written only while
/// this is on, and callers test it first so a silent frame formats nothing.
/// </summary>
public static class IslandLog
{
    /// <summary>The setting that switches the lines on for a visit to the restaurant.</summary>
    public const string VerboseSettingKey = "Debug.IslandLog";

    public static bool Verbose { get; set; }
}
