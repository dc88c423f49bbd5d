namespace Orvanta.Game.Economy;

/// <summary>What the economy's formulas and operations ask of the running island game.</summary>
public interface IIslandEconomy
{
    int IslandId { get; }

    /// <summary>The island's cash.</summary>
    Money Money { get; }

    /// <summary>The player's coins.</summary>
    Coin Coin { get; }

    /// <summary>The island's real income per second.</summary>
    Money profitSpeed { get; }

    /// <summary>False with nothing changed when the island cannot pay; otherwise pays and counts the money as spent.</summary>
    bool UseMoney(Money cost);

    /// <summary>False with nothing changed when the player has fewer coins; otherwise pays.</summary>
    bool UseCoin(int n);

    /// <summary>Hands the event to the island game's listeners and then to the achievements.</summary>
    void InvokeEvent(ShopGameEventArgs e);
}
