namespace Orvanta.Game.Economy;

/// <summary>A stored special keeper level: from locked to the highest level a bonus is kept finite for.</summary>
public sealed class KeeperLevelConverter : RangedNumberConverter<int>
{
    protected override int Min => 0;

    protected override int Max => MagicStoreKeeperData.MaxLevel;
}
