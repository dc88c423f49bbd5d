namespace Orvanta.Game.Economy;

/// <summary>An urgent order was placed.</summary>
public sealed class ShopGameEventUrgentOrder(IIslandEconomy game) : ShopGameEventArgs(game)
{
    public override ShopGameEventId EventId => ShopGameEventId.UrgentOrder;
}
