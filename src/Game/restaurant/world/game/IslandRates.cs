using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The island's earning rates: what its shops make per second, what the collector can carry away per second, and
/// the profit, the lesser of the two, announced to the game's listeners whenever it changes.
/// </summary>
public sealed class IslandRates(ShopGame game)
{
    // Carries the income holder itself, so one record serves every change.
    private ShopGameEventProfitSpeedChanged? m_ProfitSpeedChanged;

    public Money ProductSpeed { get; } = new();

    public Money CollectSpeed { get; } = new();

    public Money ProfitSpeed { get; } = new();

    public void SetProductSpeed(double perSecond)
    {
        ProductSpeed.Value = perSecond;
        UpdateProfitSpeed();
    }

    /// <summary>What the collector can carry away per second over the shops of the island record.</summary>
    public void UpdateCollectSpeed()
    {
        MortgageManagerData manager = game.islandData.manager;
        int n = game.islandData.Shops.Count;
        float divisor = manager.MoveTime * n * 2f + manager.CollectTime * n;
        CollectSpeed.Value = manager.Capacity.Value / divisor;
        UpdateProfitSpeed();
    }

    private void UpdateProfitSpeed()
    {
        double speed = Math.Min(ProductSpeed.Value, CollectSpeed.Value);
        if (speed == ProfitSpeed.Value)
            return;
        ProfitSpeed.Value = speed;
        game.InvokeEvent(m_ProfitSpeedChanged ??= new ShopGameEventProfitSpeedChanged(game, ProfitSpeed));
    }
}
