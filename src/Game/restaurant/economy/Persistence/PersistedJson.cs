using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>Writes and reads the restaurant records as compact JSON with their members in a fixed order.</summary>
public static class PersistedJson
{
    public static string Write<T>(T record, Action<T, Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
            write(record, writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Any text that is not the expected shape surfaces as a <see cref="JsonException"/>.</summary>
    public static T Read<T>(string text, Func<JsonElement, T> read)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return read(document.RootElement);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    public static void WriteIntArray(Utf8JsonWriter writer, string name, IEnumerable<int> values)
    {
        writer.WriteStartArray(name);
        foreach (int value in values)
            writer.WriteNumberValue(value);
        writer.WriteEndArray();
    }

    public static List<int> ReadIntList(JsonElement array)
    {
        var values = new List<int>(array.GetArrayLength());
        foreach (JsonElement item in array.EnumerateArray())
            values.Add(item.GetInt32());
        return values;
    }
}
