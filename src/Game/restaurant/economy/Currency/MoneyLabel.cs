using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Economy;

/// <summary>Shows an amount on a world label without building a string while its short form stays the same.</summary>
public static class MoneyLabel
{
    public static void SetMoney(this WorldText label, double amount)
    {
        Span<char> text = stackalloc char[Money.FormatLength];
        Money.TryFormat(amount, text, out int written);
        label.SetText(text[..written]);
    }
}
