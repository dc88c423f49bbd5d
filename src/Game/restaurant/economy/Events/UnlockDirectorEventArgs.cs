namespace Orvanta.Game.Economy;

/// <summary>A special store keeper was unlocked.</summary>
public sealed class UnlockDirectorEventArgs(IIslandEconomy game) : ShopGameEventArgs(game)
{
    public int value { get; } = 1;

    public override ShopGameEventId EventId => ShopGameEventId.UnlockDirector;
}
