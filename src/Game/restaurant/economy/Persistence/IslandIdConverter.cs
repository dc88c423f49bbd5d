namespace Orvanta.Game.Economy;

/// <summary>A stored island id; one that is no id reads as island 1, the island the game plays, rather than hiding it under a number nothing plays.</summary>
public sealed class IslandIdConverter : RangedNumberConverter<int>
{
    protected override int Min => PlayerData.FirstIslandId;

    protected override int Max => int.MaxValue;

    protected override int OutOfRange(int read) => PlayerData.FirstIslandId;
}
