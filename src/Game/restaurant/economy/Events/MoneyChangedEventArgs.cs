namespace Orvanta.Game.Economy;

/// <summary>
/// Money was added to the island. Every collector deposit raises it, so the island game reuses one record;
/// listeners read it during the call.
/// </summary>
public sealed class MoneyChangedEventArgs(IIslandEconomy game, Money money) : ShopGameEventArgs(game)
{
    /// <summary>The amount added.</summary>
    public Money money { get; private set; } = money;

    public override ShopGameEventId EventId => ShopGameEventId.MoneyChanged;

    internal MoneyChangedEventArgs Set(Money added)
    {
        money = added;
        return this;
    }
}
