namespace Restaurant;

/// <summary>
/// The island logs a line per order, payment and step of its walkers; those lines are written only while
/// this is on, and callers test it first so a silent frame formats nothing.
/// </summary>
public static class IslandLog
{
    public static bool Verbose { get; set; }
}
