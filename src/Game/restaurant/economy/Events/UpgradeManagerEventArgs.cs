namespace Orvanta.Game.Economy;

/// <summary>The money collector was upgraded.</summary>
public sealed class UpgradeManagerEventArgs(IIslandEconomy game, int value, MortgageManagerData manager) : ShopGameEventArgs(game)
{
    /// <summary>How many levels the upgrade gained; the new level is the manager's.</summary>
    public int value { get; } = value;

    public MortgageManagerData manager { get; } = manager;

    public override ShopGameEventId EventId => ShopGameEventId.UpgradeManager;
}
