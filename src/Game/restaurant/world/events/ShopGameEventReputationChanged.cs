using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>Declared for listeners; the island game does not raise it.</summary>
public sealed class ShopGameEventReputationChanged(IIslandEconomy game, int reputation) : ShopGameEventArgs(game)
{
    public int Reputation { get; } = reputation;

    public override ShopGameEventId EventId => ShopGameEventId.ReputationChanged;
}
