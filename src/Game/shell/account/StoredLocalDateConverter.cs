/*
 * Reads and writes order dates as text in local time, with DateTime.MinValue mapped to a fixed
 * text in both directions so that no offset is applied to it.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.Json;

namespace com.tavrin;

/// <summary>A redeem record's date: ISO 8601 with seconds and the local offset; an unset date is year 1 without one.</summary>
public sealed class StoredLocalDateConverter : JsonConverter<DateTime>
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:sszzz";
    private const string MinDateText = "0001-01-01T00:00:00";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : throw new JsonException("A stored date is not a text.");
        if (string.IsNullOrEmpty(text) || text == MinDateText)
            return DateTime.MinValue;
        // A text without an offset is taken as local time; one with an offset is converted to it.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime date)
            ? date
            : throw new JsonException($"A stored date '{text}' is not a date.");
    }

    /// <summary>
    /// SpecifyKind relabels the value without shifting the clock. Fractions of a second are lost:
    /// 12:00:05.9 is stored as 12:00:05.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value == DateTime.MinValue
            ? MinDateText
            : DateTime.SpecifyKind(value, DateTimeKind.Local).ToString(DateFormat, CultureInfo.InvariantCulture));
}
