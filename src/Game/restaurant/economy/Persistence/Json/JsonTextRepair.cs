using System.Text.Json;
using System.Text;

namespace Orvanta.Game.Economy;

/// <summary>
/// Makes a damaged JSON text parse while keeping every complete value in it: a bare word where a value belongs
/// (NaN, Infinity, undefined) becomes null, and a text cut short or followed by garbage is cut back to its last
/// complete value and closed.
/// </summary>
public static class JsonTextRepair
{
    // Each bare word costs one pass; a text with more than this many is treated as garbage from there on.
    private const int MaxBareWords = 64;

    public static string Repair(string text, StoredReadReport report)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        for (int pass = 0; ; pass++)
        {
            if (TryScan(bytes, out int failedAt, out int cut, out string closers))
                return Encoding.UTF8.GetString(bytes);
            int wordEnd = BareWordEnd(bytes, failedAt, out int wordStart);
            if (pass < MaxBareWords && wordEnd > wordStart && !bytes.AsSpan(wordStart, wordEnd - wordStart).SequenceEqual("null"u8))
            {
                report.Repaired($"word at byte {wordStart}", Encoding.UTF8.GetString(bytes, wordStart, wordEnd - wordStart), "null");
                bytes = [.. bytes.AsSpan(0, wordStart), .. "null"u8, .. bytes.AsSpan(wordEnd)];
                continue;
            }
            report.Repaired("text", $"cut after {cut} of {bytes.Length} bytes", "what came before");
            return Encoding.UTF8.GetString(bytes, 0, cut) + closers;
        }
    }

    /// <summary>
    /// True when the text is one whole JSON value. Otherwise where the reader stopped, and the last point where the
    /// text can be cut and closed, with the brackets that close it.
    /// </summary>
    private static bool TryScan(byte[] bytes, out int failedAt, out int cut, out string closers)
    {
        var reader = new Utf8JsonReader(bytes);
        var open = new StringBuilder();
        (int At, string Closers) last = (0, ""), beforeLast = (0, "");
        bool endsInNumber = false;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject: open.Append('}'); break;
                    case JsonTokenType.StartArray: open.Append(']'); break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray: open.Length--; break;
                    case JsonTokenType.PropertyName: continue;
                }
                beforeLast = last;
                last = ((int)reader.BytesConsumed, Reverse(open));
                endsInNumber = reader.TokenType == JsonTokenType.Number;
            }
            (failedAt, cut, closers) = (0, 0, "");
            return true;
        }
        catch (JsonException)
        {
            failedAt = (int)reader.BytesConsumed;
            // Digits at the very end may be the start of a longer number: that value is not kept.
            (cut, closers) = endsInNumber && last.At == bytes.Length ? beforeLast : last;
            return false;
        }
    }

    /// <summary>The letters, digits, signs and dots right after a separator at the given point; empty when there are none.</summary>
    private static int BareWordEnd(byte[] bytes, int from, out int start)
    {
        int i = from;
        while (i < bytes.Length && (bytes[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)',' or (byte)':'))
            i++;
        start = i;
        while (i < bytes.Length && (char.IsAsciiLetterOrDigit((char)bytes[i]) || bytes[i] is (byte)'+' or (byte)'-' or (byte)'.' or (byte)'_'))
            i++;
        // A word that runs to the end of the text is a cut-off value, not a bare word.
        return i < bytes.Length ? i : start;
    }

    private static string Reverse(StringBuilder open)
    {
        var closers = new char[open.Length];
        for (int i = 0; i < closers.Length; i++)
            closers[i] = open[open.Length - 1 - i];
        return new string(closers);
    }
}
