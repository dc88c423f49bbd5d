using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>What the island game asks of the restaurant's main screen.</summary>
public interface IGameMainUI
{
    void UpdateMoney(Money money);

    void ShowShopDetail(Shop shop, List<Shop> shops);

    /// <summary>Shows the money earned while away and pays it out; the island game adds nothing itself.</summary>
    void ShowOfflineProfit(TimeSpan away, Money profit);

    /// <summary>Asks the player to confirm buying a locked field with coins; the screen charges the coins before answering true.</summary>
    void ConfirmUnlockShop(ShopGame game, ShopFieldData data, Action<bool> result);
}
