using System.Globalization;
using System.Text.Json;
using Orvanta.Engine;

/// <summary>The restaurant's soft currency; amounts span hundreds of orders of magnitude.</summary>
public sealed class Money : Currency<double>
{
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

    public static Money FromJson(JsonElement element) =>
        new(element.TryGetProperty("value", out JsonElement amount) ? StoredAmount.Read(amount, -double.MaxValue, double.MaxValue, "money") : 0d);

    protected override void WriteValue(Utf8JsonWriter writer) => StoredAmount.Write(writer, value);

    /// <summary>
    /// The short display form: below 1000 one decimal, otherwise the leading group and two more digits,
    /// cut (never rounded up), followed by the unit suffix.
    /// </summary>
    public static string FormatString(double v)
    {
        Span<char> text = stackalloc char[MaxFormatLength];
        return new string(text[..Format(v, text)]);
    }

    /// <summary>The longest short form <see cref="Format"/> writes.</summary>
    public const int MaxFormatLength = 32;

    /// <summary>
    /// Writes the short form of <see cref="FormatString"/> into a buffer of at least <see cref="MaxFormatLength"/>
    /// characters and returns its length, so labels that change often build no text.
    /// </summary>
    public static int Format(double v, Span<char> destination)
    {
        int written;
        CultureInfo invariant = CultureInfo.InvariantCulture;
        // Adding +0 turns a negative zero (−0.04 rounded) into 0, so no "-0" is shown.
        if (v < 1000)
        {
            (Math.Round(v, 1) + 0d).TryFormat(destination, out written, default, invariant);
            return written;
        }
        if (!double.IsFinite(v))
        {
            v.TryFormat(destination, out written, default, invariant);
            return written;
        }
        // A double has at most 309 digits before the point.
        Span<char> digits = stackalloc char[320];
        v.TryFormat(digits, out int n, "F0", invariant);
        int i = (n - 1) / 3;
        // The suffix table ends at "cz"; beyond it the amount is written in scientific form.
        if (i >= unit.Length)
        {
            v.TryFormat(destination, out written, "0.##e0", invariant);
            return written;
        }
        float scaled = float.Parse(digits[..(n - 3 * i + 2)], NumberStyles.Integer, invariant) / 100f;
        scaled.TryFormat(destination, out written, default, invariant);
        unit[i].CopyTo(destination[written..]);
        return written + unit[i].Length;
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
