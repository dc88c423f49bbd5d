using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>
/// An event of the running island game. The island game hands every one to its listeners and then to the
/// achievements; the kinds the economy raises or counts are declared beside this record.
/// </summary>
public abstract class ShopGameEventArgs(IIslandEconomy game) : GameEventArgs
{
    public IIslandEconomy game { get; } = game;

    public int IslandId { get; } = game.IslandId;

    public abstract ShopGameEventId EventId { get; }

    public override int Id => (int)EventId;
}
