using com.tavrin.Orvanta;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Redeem;

/// <summary>The two purses the cash-out screens pay from and into: the cash-out balance and the restaurant's money.</summary>
public static class RedeemWallet
{
    public static float Balance => GameEntry.account?.ppBalance ?? 0f;

    /// <summary>The first island's money; 0 before the restaurant record is loaded.</summary>
    public static double Money => IslandMoney?.Value ?? 0d;

    public static void AddBalance(float amount)
    {
        if (GameEntry.account != null)
            GameEntry.account.ppBalance += amount;
    }

    public static void AddMoney(double amount) => IslandMoney?.Add(amount);

    public static void Add(RewardItemType itemType, double amount)
    {
        if (itemType == RewardItemType.PayPal)
            AddBalance((float)amount);
        else if (itemType == RewardItemType.Money)
            AddMoney(amount);
    }

    // The shared zero stands in for a missing island and must never change.
    private static Money? IslandMoney => RestaurantGameEntry.playerData?.GetIslandData(PlayerData.FirstIslandId)?.money;
}
