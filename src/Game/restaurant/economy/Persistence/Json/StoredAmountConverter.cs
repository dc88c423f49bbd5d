namespace Orvanta.Game.Economy;

/// <summary>A stored amount of money or a running count: finite and never below zero.</summary>
public sealed class StoredAmountConverter : RangedNumberConverter<double>
{
    protected override double Min => 0d;

    protected override double Max => double.MaxValue;
}
