namespace Orvanta.Game.Economy;

/// <summary>A stored date as ticks; a count outside the calendar reads as -1, a date that is not set.</summary>
public sealed class StoredTicksConverter : RangedNumberConverter<long>
{
    protected override long Min => -1L;

    protected override long Max => DateTime.MaxValue.Ticks;

    protected override long OutOfRange(long read) => -1L;
}
