/*
 * Converts the account and its redeem orders to JSON text and back with hand-written member lists
 * instead of reflection. Write and Read handle the account's stored fields, while WriteRecords and
 * ReadRecords handle the orders, whose finished text AccountData keeps as one string member of the
 * account. The two sides of each pair must use the same member names, since a name the reader does
 * not know is skipped without an error. Read only fills raw fields; turning them into live maps
 * and dates is left to AccountData.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Orvanta.Engine;

namespace com.tavrin;

/// <summary>The stored text of the account record and of its redeem list, member for member.</summary>
internal static class AccountJson
{
    /// <summary>
    /// Keeps whole seconds and the local offset, so fractions of a second are lost on a save and
    /// load.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:sszzz";
    /// <summary>
    /// Stands for "no time yet" and carries no offset, so that it reads back as exactly
    /// DateTime.MinValue in every time zone.
    /// </summary>
    private const string MinDateText = "0001-01-01T00:00:00";

    // Stored texts stay readable ("+01:00", not "\u002B01:00"); they never reach a web page.
    private static readonly JsonWriterOptions s_WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(AccountData account)
    {
        var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, which disposing it does; reading the
        // buffer inside this block could give a cut-off text.
        using (var json = new Utf8JsonWriter(buffer, s_WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("_cubeLevel", account._cubeLevel);
            json.WriteNumber("_signDays", account._signDays);
            json.WriteString("_uniqueId", account._uniqueId);
            json.WriteNumber("_cubePlayerSkin", account._cubePlayerSkin);
            StoredAmount.Write(json, "_ppBalance", account._ppBalance);
            json.WriteNumber("_wheelDrawedTimes", account._wheelDrawedTimes);
            json.WriteNumber("__serialize_LastSignTimeTicks", account.__serialize_LastSignTimeTicks);
            json.WriteNumber("__serialize_wheelDrawStartTimeTicks", account.__serialize_wheelDrawStartTimeTicks);
            WriteStrings(json, "__serialize_UnlockShops", account.__serialize_UnlockShops);
            WriteStrings(json, "__serialize_UnlockSkins", account.__serialize_UnlockSkins);
            // The orders are already JSON text here and go in as an escaped string, so a reader
            // has to parse twice: once for the account and once in ReadRecords.
            json.WriteString("__serialize_PaypayRedeemRecords", account.__serialize_PaypayRedeemRecords);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Fills the stored fields from a text; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it does not parse.</summary>
    public static void Read(string text, AccountData account)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        // Valid JSON of another shape, such as an array or a bare number, is refused here, before
        // any field is touched.
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("AccountData is not a JSON object.");
        foreach (var member in root.EnumerateObject())
        {
            var value = member.Value;
            // Names match exactly, including case. A missing member leaves the field's initial
            // value, an unknown one is ignored, and of a repeated one the last wins. This lets a
            // text with fewer or more members still load, but renaming a case here loses the value
            // stored under the old name.
            switch (member.Name)
            {
                // GetInt32 throws for a number with a fraction or outside the int range, so such a
                // text fails the load instead of being rounded or cut.
                case "_cubeLevel": account._cubeLevel = value.GetInt32(); break;
                case "_signDays": account._signDays = value.GetInt32(); break;
                case "_uniqueId": account._uniqueId = value.GetString() ?? string.Empty; break;
                case "_cubePlayerSkin": account._cubePlayerSkin = value.GetInt32(); break;
                case "_ppBalance": account._ppBalance = StoredAmount.ReadSingle(value, 0f, float.MaxValue, "_ppBalance"); break;
                case "_wheelDrawedTimes": account._wheelDrawedTimes = value.GetInt32(); break;
                case "__serialize_LastSignTimeTicks": account.__serialize_LastSignTimeTicks = value.GetInt64(); break;
                case "__serialize_wheelDrawStartTimeTicks": account.__serialize_wheelDrawStartTimeTicks = value.GetInt64(); break;
                case "__serialize_UnlockShops": account.__serialize_UnlockShops = ReadStrings(value); break;
                case "__serialize_UnlockSkins": account.__serialize_UnlockSkins = ReadStrings(value); break;
                case "__serialize_PaypayRedeemRecords": account.__serialize_PaypayRedeemRecords = value.GetString() ?? string.Empty; break;
            }
        }
    }

    public static string WriteRecords(IReadOnlyList<PaypayRedeemRecord> records)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, s_WriterOptions))
        {
            json.WriteStartArray();
            foreach (var record in records)
            {
                json.WriteStartObject();
                json.WriteNumber("skuId", record.skuId);
                json.WriteNumber("videoCount", record.videoCount);
                json.WriteString("redeemTime", FormatDate(record.redeemTime));
                json.WriteString("pendingTime", FormatDate(record.pendingTime));
                // The status is stored as its number, so the enum's values are part of the stored
                // format.
                json.WriteNumber("status", (int)record.status);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static List<PaypayRedeemRecord> ReadRecords(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("Redeem records are not a JSON array.");
        var records = new List<PaypayRedeemRecord>();
        foreach (var item in document.RootElement.EnumerateArray())
        {
            // Members missing from an item keep the record's defaults: 0 for the numbers, which
            // for the status means Processing, and MinValue for the times.
            var record = new PaypayRedeemRecord();
            foreach (var member in item.EnumerateObject())
            {
                switch (member.Name)
                {
                    case "skuId": record.skuId = member.Value.GetInt32(); break;
                    case "videoCount": record.videoCount = member.Value.GetInt32(); break;
                    case "redeemTime": record.redeemTime = ParseDate(member.Value.GetString()); break;
                    case "pendingTime": record.pendingTime = ParseDate(member.Value.GetString()); break;
                    // The cast accepts any integer; a number without a named status is kept and is
                    // then left alone by UpdatePaypayRedeemRecordStatus.
                    case "status": record.status = (PaypayRedeemStatus)member.Value.GetInt32(); break;
                }
            }
            records.Add(record);
        }
        return records;
    }

    /// <summary>
    /// SpecifyKind only labels the time as local and does not shift it, so the clock reading is
    /// kept and the offset written is the local one.
    /// </summary>
    public static string FormatDate(DateTime time) =>
        time == DateTime.MinValue ? MinDateText : DateTime.SpecifyKind(time, DateTimeKind.Local).ToString(DateFormat, CultureInfo.InvariantCulture);

    private static DateTime ParseDate(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == MinDateText)
            return DateTime.MinValue;
        // A text with an offset is converted to this machine's local time: 12:00:00+02:00 read in
        // a +01:00 zone gives 11:00. AssumeLocal matters only for a text without an offset.
        return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, IEnumerable<string> values)
    {
        json.WriteStartArray(name);
        foreach (string value in values)
            json.WriteStringValue(value);
        json.WriteEndArray();
    }

    private static List<string> ReadStrings(JsonElement value)
    {
        var list = new List<string>();
        // GetString gives null for a JSON null, which is refused here because FromEntries would
        // fail on it when splitting.
        foreach (var item in value.EnumerateArray())
            list.Add(item.GetString() ?? throw new JsonException("A map entry is not a string."));
        return list;
    }
}
