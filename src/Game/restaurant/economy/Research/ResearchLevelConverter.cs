namespace Orvanta.Game.Economy;

/// <summary>A stored research level: from none to the last level there is.</summary>
public sealed class ResearchLevelConverter : RangedNumberConverter<int>
{
    protected override int Min => 0;

    protected override int Max => CommodityData.MaxLevel;
}
