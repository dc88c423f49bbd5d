using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The island's real income per second changed.</summary>
public sealed class ShopGameEventProfitSpeedChanged(IIslandEconomy game, Money profitSpeed) : ShopGameEventArgs(game)
{
    public Money ProfitSpeed { get; } = profitSpeed;

    public override ShopGameEventId EventId => ShopGameEventId.ProfitSpeedChanged;
}
