using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>The restaurant's soft currency; amounts span hundreds of orders of magnitude.</summary>
public sealed class Money : Currency<double>
{
    /// <summary>The longest text <see cref="FormatString"/> gives.</summary>
    public const int FormatLength = 32;

    /// <summary>Shared zero: compare against it or copy it, never change it.</summary>
    public static readonly Money Zero = new();

    /// <summary>Suffix i stands for a factor of 1000^i.</summary>
    public static readonly string[] unit = BuildUnits();

    public Money() : this(0d)
    {
    }

    public Money(double value) : base(CurrencyType.Money, value)
    {
    }

    public Money(Money m) : this(m.Value)
    {
    }

    /// <summary>Reads a table cell; a malformed text throws so the table loader reports the row.</summary>
    public Money(string text) : this(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))
    {
    }

    public override void Add(double amount) => Value = value + amount;

    public void Minus(Money other) => Value = value - other.Value;

    public void Multiply(double factor) => Value = value * factor;

    public void Division(double divisor) => Value = value / divisor;

    public override string ToFormatString() => FormatString(value);

    public static Money Min(Money a, Money b) => new(Math.Min(a.Value, b.Value));

    /// <summary>The stored amount; read before anyone listens, so it raises no change.</summary>
    [JsonInclude, JsonPropertyName("value"), JsonPropertyOrder(2), JsonConverter(typeof(StoredAmountConverter))]
    internal double StoredValue
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>
    /// The short display form: below 1000 one decimal, otherwise the leading group and two more digits,
    /// cut (never rounded up), followed by the unit suffix.
    /// </summary>
    public static string FormatString(double v)
    {
        Span<char> text = stackalloc char[FormatLength];
        TryFormat(v, text, out int written);
        return new string(text[..written]);
    }

    /// <summary>The display form written into <paramref name="destination"/>, so a label changing every frame needs no new string.</summary>
    public static bool TryFormat(double v, Span<char> destination, out int written)
    {
        // Adding +0 turns a negative zero (−0.04 rounded) into 0, so no "-0" is shown.
        if (v < 1000)
            return (Math.Round(v, 1) + 0d).TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        if (!double.IsFinite(v))
            return v.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        Span<char> digits = stackalloc char[320];
        v.TryFormat(digits, out int n, "F0", CultureInfo.InvariantCulture);
        int i = (n - 1) / 3;
        // The suffix table ends at "cz"; beyond it the amount is written in scientific form.
        if (i >= unit.Length)
            return v.TryFormat(destination, out written, "0.##e0", CultureInfo.InvariantCulture);
        float scaled = float.Parse(digits[..(n - 3 * i + 2)], NumberStyles.Integer, CultureInfo.InvariantCulture) / 100f;
        written = 0;
        if (!scaled.TryFormat(destination, out int number, default, CultureInfo.InvariantCulture)
            || !unit[i].AsSpan().TryCopyTo(destination[number..]))
            return false;
        written = number + unit[i].Length;
        return true;
    }

    public static implicit operator string(Money money) => FormatString(money.Value);

    public static Money operator +(Money a, Money b) => new(a.Value + b.Value);

    public static Money operator -(Money a, Money b) => new(a.Value - b.Value);

    public static Money operator -(Money m) => new(-m.Value);

    public static Money operator *(Money m, float factor) => new(m.Value * factor);

    public static Money operator *(Money m, double factor) => new(m.Value * factor);

    public static Money operator /(Money m, float divisor) => new(m.Value / divisor);

    public static float operator /(Money m, Money dm) => (float)(m.Value / dm.Value);

    public static bool operator >(Money? a, Money? b) => a is not null && b is not null && a.Value > b.Value;

    public static bool operator <(Money? a, Money? b) => a is not null && b is not null && a.Value < b.Value;

    public static bool operator >=(Money? a, Money? b) => a is not null && b is not null && a.Value >= b.Value;

    public static bool operator <=(Money? a, Money? b) => a is not null && b is not null && a.Value <= b.Value;

    public static bool operator >(Money? m, int n) => m is not null && m.Value > n;

    public static bool operator <(Money? m, int n) => m is not null && m.Value < n;

    public static bool operator >(Money m, double d) => m.Value > d;

    public static bool operator <(Money m, double d) => m.Value < d;

    private static string[] BuildUnits()
    {
        var units = new List<string> { "", "K", "M", "B", "T" };
        foreach (char first in "abc")
        {
            for (char second = 'a'; second <= 'z'; second++)
                units.Add(string.Concat(first, second));
        }
        return [.. units];
    }
}
