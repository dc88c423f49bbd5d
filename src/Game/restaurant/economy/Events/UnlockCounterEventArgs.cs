/*
 * Carries the bought shop to listeners; value stays 1 because one event stands for one position.
 */
namespace Orvanta.Game.Economy;

/// <summary>A locked shop position was bought.</summary>
public sealed class UnlockCounterEventArgs(IIslandEconomy game, ShopData shopData) : ShopGameEventArgs(game)
{
    public int value { get; } = 1;

    public ShopData shopData { get; } = shopData;

    public override ShopGameEventId EventId => ShopGameEventId.UnlockCounter;
}
