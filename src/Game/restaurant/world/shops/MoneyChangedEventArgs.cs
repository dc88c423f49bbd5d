namespace Restaurant;

/// <summary>The shop's till changed.</summary>
public sealed class MoneyChangedEventArgs(Shop shop, Money money, Money total) : ShopEventArgs(shop)
{
    /// <summary>The change; negative for a withdrawal.</summary>
    public Money money { get; } = money;

    /// <summary>The till after the change.</summary>
    public Money total { get; } = total;
}
