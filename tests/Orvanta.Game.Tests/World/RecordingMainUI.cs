/*
 * Takes the place of the main screen in tests: it stores offline profits, counts unlock questions
 * and ignores the other calls.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>A main screen that remembers what the island game asked of it.</summary>
public sealed class RecordingMainUI : IGameMainUI
{
    public List<(TimeSpan Away, double Profit)> OfflineProfits { get; } = new();

    public bool ConfirmAnswer { get; set; } = true;

    public int Confirmations { get; private set; }

    public void UpdateMoney(Money money)
    {
    }

    public void ShowShopDetail(Shop shop, List<Shop> shops)
    {
    }

    /// <summary>
    /// Keeps the number and not the Money object, so later changes to that object do not alter the
    /// record.
    /// </summary>
    public void ShowOfflineProfit(TimeSpan away, Money profit) => OfflineProfits.Add((away, profit.Value));

    public void ConfirmUnlockShop(ShopGame game, ShopFieldData data, Action<bool> result)
    {
        Confirmations++;
        // Answers inside the call, so the unlock goes on or stops before ConfirmUnlockShop
        // returns.
        result(ConfirmAnswer);
    }
}
