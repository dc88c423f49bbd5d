namespace Orvanta.Game.Economy;

/// <summary>The fixed base values of the money collector's levels; built in code, not read from a table.</summary>
public sealed class DRMortgageManager
{
    public int Id => 1;

    public float Factor => 1.045f;

    /// <summary>Seconds of walking per shop.</summary>
    public float BaseSpeed => 3f;

    public Money BaseCost { get; } = new(10);

    public Money BaseCapacity { get; } = new(60);

    /// <summary>Seconds of collecting.</summary>
    public float BaseLoadSpeed => 2f;
}
