/// <summary>Money was added to the island.</summary>
public sealed class MoneyChangedEventArgs(IIslandEconomy game, Money money) : ShopGameEventArgs(game)
{
    /// <summary>The amount added.</summary>
    public Money money { get; } = money;

    public override ShopGameEventId EventId => ShopGameEventId.MoneyChanged;
}
