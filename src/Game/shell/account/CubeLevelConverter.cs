using Orvanta.Game.Economy;

namespace com.tavrin;

/// <summary>The stored cube level: a level outside the ones that exist would show no cube and leave the player stuck.</summary>
public sealed class CubeLevelConverter : RangedNumberConverter<int>
{
    protected override int Min => 0;

    protected override int Max => AccountData.MaxCubeLevel;
}
