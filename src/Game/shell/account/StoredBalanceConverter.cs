using Orvanta.Game.Economy;

namespace com.tavrin;

/// <summary>The stored cash-out balance: finite and never below zero.</summary>
public sealed class StoredBalanceConverter : RangedNumberConverter<float>
{
    protected override float Min => 0f;

    protected override float Max => float.MaxValue;
}
