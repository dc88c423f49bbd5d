/// <summary>Shop levels were bought.</summary>
public sealed class UpgradeCounterEventArgs(IIslandEconomy game, int value) : ShopGameEventArgs(game)
{
    /// <summary>Levels gained.</summary>
    public int value { get; } = value;

    public override ShopGameEventId EventId => ShopGameEventId.UpgradeCounter;
}
