/*
 * Holds a whole-number amount whose Add, Minus and Multiple assign through the inherited Value, so
 * listeners hear each real change. The binary operators build new coins without listeners and
 * leave their operands alone.
 */
using System.Globalization;
using System.Text.Json;

/// <summary>The premium currency (gold bars): a whole number.</summary>
public sealed class Coin(int value = 0) : Currency<int>(CurrencyType.Coin, value)
{
    /// <summary>Shared zero: compare against it or copy it, never change it.</summary>
    public static readonly Coin Zero = new();

    public override void Add(int amount) => Value = value + amount;

    /// <summary>
    /// Returns the balance after listeners ran; subtracting 0 raises no event.
    /// </summary>
    public int Minus(int amount)
    {
        Value = value - amount;
        return value;
    }

    public int Multiple(int factor)
    {
        Value = value * factor;
        return value;
    }

    /// <summary>
    /// Equality suffices: 25 coins cover a price of 25.
    /// </summary>
    public bool IsEnough(int amount) => value >= amount;

    public override string ToFormatString() => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing amount loads as 0; the stored currencyType is not read, as the type is fixed here.
    /// </summary>
    public static Coin FromJson(JsonElement element) =>
        new(element.TryGetProperty("value", out JsonElement amount) ? amount.GetInt32() : 0);

    protected override void WriteValue(Utf8JsonWriter writer) => writer.WriteNumberValue(value);

    public static Coin operator +(Coin a, Coin b) => new(a.Value + b.Value);

    public static Coin operator -(Coin a, int n) => new(a.Value - n);

    public static bool operator >(Coin a, Coin b) => a.Value > b.Value;

    public static bool operator <(Coin a, Coin b) => a.Value < b.Value;

    public static bool operator >=(Coin a, Coin b) => a.Value >= b.Value;

    public static bool operator <=(Coin a, Coin b) => a.Value <= b.Value;
}
