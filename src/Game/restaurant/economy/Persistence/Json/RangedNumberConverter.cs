using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json;
using System.Text;

namespace Orvanta.Game.Economy;

/// <summary>
/// A stored number kept inside its member's range: a number beyond it reads as the nearest allowed one, and the
/// game's value is written finite whatever it computed, so one bad number can neither reach the game nor fail a save.
/// </summary>
public abstract class RangedNumberConverter<T> : JsonConverter<T>, IStoredRange
    where T : struct, INumber<T>, IMinMaxValue<T>
{
    protected abstract T Min { get; }

    protected abstract T Max { get; }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"A stored {typeof(T).Name} is not a number.");
        return InRange(reader.ValueSpan);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        T finite = T.IsNaN(value) ? T.Zero : T.Clamp(value, T.MinValue, T.MaxValue);
        if (typeof(T) == typeof(double))
            writer.WriteNumberValue(double.CreateTruncating(finite));
        else if (typeof(T) == typeof(float))
            writer.WriteNumberValue(float.CreateTruncating(finite));
        else
            writer.WriteNumberValue(long.CreateTruncating(finite));
    }

    public bool TryRead(JsonNode value, out string readAs, out bool broughtIntoRange)
    {
        readAs = "";
        broughtIntoRange = false;
        if (value.GetValueKind() != JsonValueKind.Number)
            return false;
        string stored = value.ToJsonString();
        T read = InRange(Encoding.UTF8.GetBytes(stored));
        broughtIntoRange = !T.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out T exact) || exact != read;
        readAs = read.ToString(null, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>What a number outside the range reads as: the nearest allowed value.</summary>
    protected virtual T OutOfRange(T read) => T.IsNaN(read) ? T.Max(Min, T.Zero) : T.Clamp(read, Min, Max);

    /// <summary>The number as this type when it is one (fractions cut), brought into range.</summary>
    private T InRange(ReadOnlySpan<byte> number)
    {
        if (T.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out T read))
            return Allowed(read) ? read : OutOfRange(read);
        double wide = double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        T near = T.CreateSaturating(wide);
        // A number beyond the type's own range is out of range even where the nearest value of the type is allowed.
        return Allowed(near) && double.CreateSaturating(near) == Math.Truncate(wide) ? near : OutOfRange(near);
    }

    private bool Allowed(T read) => read >= Min && read <= Max;
}
