using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The island game's purse: spends and adds the island's money, the player's coins and the reputation.</summary>
public sealed class IslandWallet(ShopGame game)
{
    // Raised by every collector deposit; one record, read by the listeners during the call.
    private Economy.MoneyChangedEventArgs? m_MoneyAdded;

    /// <summary>Spends the money when there is enough, counting it as spent for the prestige.</summary>
    public bool UseMoney(Money m)
    {
        IslandData island = game.islandData;
        if (island.money < m)
            return false;
        island.money.Minus(m);
        island.MoneySpent.Add(m.Value);
        return true;
    }

    public void AddMoney(Money m)
    {
        game.islandData.money.Add(m.Value);
        game.InvokeEvent(m_MoneyAdded == null ? m_MoneyAdded = new Economy.MoneyChangedEventArgs(game, m) : m_MoneyAdded.Set(m));
    }

    public bool UseCoin(int n)
    {
        Coin coin = game.playerData.coin;
        if (!coin.IsEnough(n))
            return false;
        coin.Minus(n);
        return true;
    }

    public bool UseReputation(int n)
    {
        IslandData island = game.islandData;
        if (island.Reputation < n)
            return false;
        island.Reputation -= n;
        return true;
    }
}
