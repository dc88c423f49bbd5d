namespace Orvanta.Game.Economy;

/// <summary>Shop levels were bought. Each shop reuses one record for its upgrades; listeners read it during the call.</summary>
public sealed class UpgradeCounterEventArgs(IIslandEconomy game, int value) : ShopGameEventArgs(game)
{
    /// <summary>Levels gained.</summary>
    public int value { get; private set; } = value;

    public override ShopGameEventId EventId => ShopGameEventId.UpgradeCounter;

    internal UpgradeCounterEventArgs Set(int levels)
    {
        value = levels;
        return this;
    }
}
