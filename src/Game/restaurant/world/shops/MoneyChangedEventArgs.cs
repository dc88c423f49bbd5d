using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The shop's till changed. Every payment and collection raises it, so each shop reuses one record;
/// listeners read it during the call.
/// </summary>
public sealed class MoneyChangedEventArgs(Shop shop) : ShopEventArgs(shop)
{
    private readonly Money m_Money = new();
    private readonly Money m_Total = new();

    /// <summary>The change; negative for a withdrawal.</summary>
    public Money money => m_Money;

    /// <summary>The till after the change.</summary>
    public Money total => m_Total;

    internal MoneyChangedEventArgs Set(double change, double till)
    {
        m_Money.Value = change;
        m_Total.Value = till;
        return this;
    }
}
