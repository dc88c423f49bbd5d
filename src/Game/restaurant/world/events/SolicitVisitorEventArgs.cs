using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The player tapped the island entrance.</summary>
public sealed class SolicitVisitorEventArgs(IIslandEconomy game) : ShopGameEventArgs(game)
{
    public override ShopGameEventId EventId => ShopGameEventId.SolicitVisitor;
}
