/*
 * Tells the island's listeners that profit doubling was started or extended (true) or ran out
 * (false).
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>Profit doubling switched on or off.</summary>
public sealed class DoubleProfitEventArgs(IIslandEconomy game, bool onOff) : ShopGameEventArgs(game)
{
    public bool onOff { get; } = onOff;

    public override ShopGameEventId EventId => ShopGameEventId.ProfitDouble;
}
