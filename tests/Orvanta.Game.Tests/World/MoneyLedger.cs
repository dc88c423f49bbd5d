using Orvanta.Game.World;
using IslandMoneyChanged = Orvanta.Game.Economy.MoneyChangedEventArgs;
using TillMoneyChanged = Orvanta.Game.World.MoneyChangedEventArgs;

namespace Orvanta.Game.Tests.World;

/// <summary>
/// Follows every amount the island moves: what visitors paid into tills, what the collector brought home, and
/// what a prestige wiped with the old island (its tills and the collector's load).
/// </summary>
public sealed class MoneyLedger
{
    private readonly ShopGame m_Game;
    private readonly HashSet<Shop> m_Watched = new();

    public MoneyLedger(ShopGame game)
    {
        m_Game = game;
        game.eventListener += (_, e) =>
        {
            if (e is IslandMoneyChanged added)
                Deposited += added.money.Value;
        };
    }

    public double Paid { get; private set; }

    public double Deposited { get; private set; }

    public double Wiped { get; private set; }

    public double Held => m_Game.shops.Values.Sum(shop => shop.CasherMoney.Value) + (m_Game.Manager?.Money.Value ?? 0d);

    /// <summary>Starts listening to shops opened since the last call.</summary>
    public void WatchNewShops()
    {
        foreach (Shop shop in m_Game.shops.Values)
        {
            if (!m_Watched.Add(shop))
                continue;
            shop.shopEventListener += (_, e) =>
            {
                if (e is TillMoneyChanged till && till.money.Value > 0)
                    Paid += till.money.Value;
            };
        }
    }

    public void Prestige()
    {
        Wiped += Held;
        m_Game.Upgrade();
    }

    public void AssertBalanced()
    {
        double accounted = Deposited + Held + Wiped;
        Assert.True(Math.Abs(Paid - accounted) <= 1e-9 * Math.Max(1d, Paid), $"paid {Paid} but accounted {accounted}");
    }
}
