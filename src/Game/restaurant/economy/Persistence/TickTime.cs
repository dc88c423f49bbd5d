namespace Orvanta.Game.Economy;

/// <summary>Dates persisted as tick counts (100 ns units from 1 January of year 1, local time).</summary>
public static class TickTime
{
    /// <summary>A count outside the calendar's range reads as the zero date rather than failing the whole record.</summary>
    public static DateTime ToDate(long ticks) =>
        ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : DateTime.MinValue;
}
