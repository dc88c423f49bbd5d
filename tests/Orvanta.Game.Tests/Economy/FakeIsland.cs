namespace Orvanta.Game.Tests.Economy;

/// <summary>The island game as the shop formulas see it, paying from a real island record.</summary>
public sealed class FakeIsland(IslandData island) : IIslandEconomy
{
    public List<int> LevelsBought { get; } = new();

    public IslandData Island => island;

    public int IslandId => island.islandId;

    public Money Money => island.money;

    public Money profitSpeed { get; set; } = new(1);

    public bool UseMoney(Money cost)
    {
        if (island.money < cost)
            return false;
        island.money.Minus(cost);
        island.MoneySpent.Add(cost.Value);
        return true;
    }

    public void RaiseUpgradeCounter(int levels) => LevelsBought.Add(levels);
}
