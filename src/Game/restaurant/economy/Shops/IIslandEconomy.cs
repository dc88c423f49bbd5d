/// <summary>What the shop and island formulas ask of the running island game.</summary>
public interface IIslandEconomy
{
    int IslandId { get; }

    /// <summary>The island's cash.</summary>
    Money Money { get; }

    /// <summary>The island's real income per second.</summary>
    Money profitSpeed { get; }

    /// <summary>False with nothing changed when the island cannot pay; otherwise pays and counts the money as spent.</summary>
    bool UseMoney(Money cost);

    /// <summary>Raises the game's upgrade-counter event with the number of shop levels bought.</summary>
    void RaiseUpgradeCounter(int levels);
}
