using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// The island game as the economy sees it, paying from a real island record and real player coins, and keeping
/// every event it is handed (after passing it to the achievements, as the island game does).
/// </summary>
public sealed class FakeIsland(IslandData island, Coin? coin = null) : IIslandEconomy, IRunningIslandGame
{
    public List<ShopGameEventArgs> Events { get; } = new();

    public IEnumerable<int> LevelsBought => Events.OfType<UpgradeCounterEventArgs>().Select(e => e.value);

    public IslandData Island => island;

    public int IslandId => island.islandId;

    public Money Money => island.money;

    public Coin Coin { get; } = coin ?? new Coin();

    public Money profitSpeed { get; set; } = new(1);

    public bool UseMoney(Money cost)
    {
        if (island.money < cost)
            return false;
        island.money.Minus(cost);
        island.MoneySpent.Add(cost.Value);
        return true;
    }

    public bool UseCoin(int n)
    {
        if (!Coin.IsEnough(n))
            return false;
        Coin.Minus(n);
        return true;
    }

    public void InvokeEvent(ShopGameEventArgs e)
    {
        Events.Add(e);
        RestaurantGameEntry.Achievement?.OnEvent(this, e);
    }

    public void SaveLeaveTime() => island.LastLeaveTime = Orvanta.Engine.Core.GameClock.Now;

    public void ShutDown() => SaveLeaveTime();
}
