using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>The premium currency (gold bars): a whole number.</summary>
public sealed class Coin(int value = 0) : Currency<int>(CurrencyType.Coin, value)
{
    /// <summary>Shared zero: compare against it or copy it, never change it.</summary>
    public static readonly Coin Zero = new();

    [JsonConstructor]
    internal Coin() : this(0)
    {
    }

    public override void Add(int amount) => Value = value + amount;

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

    public bool IsEnough(int amount) => value >= amount;

    public override string ToFormatString() => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored amount; read before anyone listens, so it raises no change.</summary>
    [JsonInclude, JsonPropertyName("value"), JsonPropertyOrder(2)]
    internal int StoredValue
    {
        get => value;
        set => this.value = value;
    }

    public static Coin operator +(Coin a, Coin b) => new(a.Value + b.Value);

    public static Coin operator -(Coin a, int n) => new(a.Value - n);

    public static bool operator >(Coin a, Coin b) => a.Value > b.Value;

    public static bool operator <(Coin a, Coin b) => a.Value < b.Value;

    public static bool operator >=(Coin a, Coin b) => a.Value >= b.Value;

    public static bool operator <=(Coin a, Coin b) => a.Value <= b.Value;
}
