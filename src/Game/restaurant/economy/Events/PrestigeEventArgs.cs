namespace Orvanta.Game.Economy;

/// <summary>A special store keeper levelled up.</summary>
public sealed class PrestigeEventArgs(IIslandEconomy game, float value) : ShopGameEventArgs(game)
{
    /// <summary>The island's special keepers' total bonus after the change.</summary>
    public float value { get; } = value;

    public override ShopGameEventId EventId => ShopGameEventId.Prestige;
}
