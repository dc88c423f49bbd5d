using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>
/// Amounts read from and written to stored records: always finite and inside the range the record allows,
/// so one bad number can neither reach the game nor make a later save fail.
/// </summary>
public static class StoredAmount
{
    [ThreadStatic]
    private static int t_Adjusted;

    /// <summary>How many amounts were brought into range on this thread; record readers compare it before and after.</summary>
    public static int AdjustedCount => t_Adjusted;

    /// <summary>A stored number; NaN, a non-number or a value beyond the range becomes the nearest allowed value, with a warning.</summary>
    public static double Read(JsonElement value, double min, double max, string name)
    {
        double read = value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double number) ? number : double.NaN;
        double allowed = Clamp(read, min, max);
        if (allowed != read)
        {
            t_Adjusted++;
            Log.Warning("Stored amount '{0}' = {1} is out of range; read as {2}.", name, value.GetRawText(), allowed);
        }
        return allowed;
    }

    /// <summary>A single-precision amount; a text like 1e39 would otherwise read as infinity.</summary>
    public static float ReadSingle(JsonElement value, float min, float max, string name) => (float)Read(value, min, max, name);

    /// <summary>Writes a finite number whatever the game computed, so the save itself cannot throw.</summary>
    public static void Write(Utf8JsonWriter writer, double value) => writer.WriteNumberValue(Clamp(value, -double.MaxValue, double.MaxValue));

    public static void Write(Utf8JsonWriter writer, string name, double value)
    {
        writer.WritePropertyName(name);
        Write(writer, value);
    }

    public static void Write(Utf8JsonWriter writer, string name, float value) =>
        writer.WriteNumber(name, (float)Clamp(value, -float.MaxValue, float.MaxValue));

    public static double Clamp(double value, double min, double max) => double.IsNaN(value) ? Math.Max(min, 0d) : Math.Clamp(value, min, max);
}
