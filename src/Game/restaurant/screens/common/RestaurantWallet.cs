using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>Where the restaurant's rewards land: the player's coins, the island's money and the owned treasure boxes.</summary>
public static class RestaurantWallet
{
    public static void AddCoin(int coins)
    {
        if (coins <= 0)
            return;
        RestaurantGameEntry.playerData?.coin.Add(coins);
    }

    /// <summary>Through the running island game when there is one, so it counts the money as earned.</summary>
    public static void AddMoney(Money money)
    {
        if (money.Value <= 0 || !double.IsFinite(money.Value))
            return;
        if (ShopGame.CurrentGame is { } game)
        {
            game.AddMoney(money);
            return;
        }
        var island = RestaurantGameEntry.playerData?.GetIslandData(PlayerData.FirstIslandId);
        if (island == null)
        {
            Log.Warning("[RestaurantWallet]no island to add {0} money to", money.ToFormatString());
            return;
        }
        island.money.Add(money.Value);
    }

    public static void AddBoxes(int boxes)
    {
        var shop = RestaurantGameEntry.Shop;
        if (boxes <= 0 || shop == null)
            return;
        shop.TreasureBoxCount += boxes;
    }

    /// <summary>The money collector's five minutes of turbo, through the collector on the island when it is there.</summary>
    public static void StartTurbo()
    {
        if (ShopGame.CurrentGame?.Manager is { } collector)
        {
            collector.SetTurbo();
            return;
        }
        RestaurantGameEntry.playerData?.GetIslandData(PlayerData.FirstIslandId)?.manager.AddTurboTime(MortgageManagerData.MortgageTurboTime);
    }

    public static int Coins => RestaurantGameEntry.playerData?.coin.Value ?? 0;

    /// <summary>False and nothing spent when the player has too few coins.</summary>
    public static bool UseCoin(int coins)
    {
        if (ShopGame.CurrentGame is { } game)
            return coins >= 0 && game.UseCoin(coins);
        var coin = RestaurantGameEntry.playerData?.coin;
        if (coin == null || coins < 0 || !coin.IsEnough(coins))
            return false;
        coin.Minus(coins);
        return true;
    }
}
