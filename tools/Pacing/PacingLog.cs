/*
 * Gathers the milestones of a pacing run as plain collections. PacingPlayer fills in purchases,
 * openings, styles, research and the first-time marks as it plays.
 */
namespace Orvanta.Tools.Pacing;

/// <summary>What happened when, in calendar time and in minutes of play.</summary>
public sealed class PacingLog
{
    public readonly record struct Moment(DateTime At, double PlaySeconds);

    public List<Moment> Purchases { get; } = new();
    public Dictionary<int, Moment> PositionOpened { get; } = new();
    /// <summary>
    /// Keyed by shop position and style index, so writing the same pair again replaces the earlier
    /// moment.
    /// </summary>
    public Dictionary<(int Position, int Style), Moment> StyleReached { get; } = new();
    public List<(Moment At, double Income, int Shops, bool CollectorBound)> Income { get; } = new();
    public List<(Moment At, int Shop, int Level)> Research { get; } = new();
    public List<(int Day, double Online, double Offline)> Days { get; } = new();
    public List<(string Stage, double Money, double IncomePerSecond)> CubeStages { get; } = new();
    /// <summary>
    /// Null until it happens; the player assigns it with ??=, so the earliest moment stays.
    /// </summary>
    public Moment? FirstBean { get; set; }
    public Moment? RestartWorthwhile { get; set; }
}
