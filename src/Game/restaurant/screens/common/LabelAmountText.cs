using System.Globalization;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>
/// Captions of a prefix and an amount ("X750M", "X3"), written from characters: screens refresh them every second,
/// and no string is built while they stay the same.
/// </summary>
public static class LabelAmountText
{
    private const int MaxPrefix = 8;

    /// <summary>The prefix and the money's display form.</summary>
    public static void SetMoney(this UILabel label, string prefix, double amount)
    {
        Span<char> text = stackalloc char[MaxPrefix + Money.FormatLength];
        int start = Prefix(text, prefix);
        Money.TryFormat(amount, text[start..], out int written);
        label.SetText(text[..(start + written)]);
    }

    /// <summary>The prefix and a whole number.</summary>
    public static void SetCount(this UILabel label, string prefix, int count)
    {
        Span<char> text = stackalloc char[MaxPrefix + 11];
        int start = Prefix(text, prefix);
        count.TryFormat(text[start..], out int written, default, CultureInfo.InvariantCulture);
        label.SetText(text[..(start + written)]);
    }

    private static int Prefix(Span<char> text, string prefix)
    {
        if (prefix.Length > MaxPrefix)
            throw new ArgumentException("The prefix is longer than a caption's.", nameof(prefix));
        prefix.AsSpan().CopyTo(text);
        return prefix.Length;
    }
}
