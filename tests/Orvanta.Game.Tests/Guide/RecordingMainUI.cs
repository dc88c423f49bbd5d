using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Guide;

/// <summary>Stands in for the main screen and notes what the island asks it to show.</summary>
public sealed class RecordingMainUI : IGameMainUI
{
    public List<(TimeSpan Away, double Profit)> OfflineProfits { get; } = new();

    public void UpdateMoney(Money money)
    {
    }

    public void ShowShopDetail(Shop shop, List<Shop> shops)
    {
    }

    public void ShowOfflineProfit(TimeSpan away, Money profit) => OfflineProfits.Add((away, profit.Value));

    public void ConfirmUnlockShop(ShopGame game, ShopFieldData data, Action<bool> result) => result(false);
}
