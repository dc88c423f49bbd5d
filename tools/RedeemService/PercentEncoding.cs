using System.Text;

namespace Orvanta.RedeemService;

/// <summary>
/// Checks a raw form or query text before the framework decodes it: the framework leaves an escape whose bytes
/// are not UTF-8 as literal text, which would store something the player never typed.
/// </summary>
public static class PercentEncoding
{
    private static readonly UTF8Encoding s_Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>True when every "%XX" escape of every name and value decodes, with the text around it, to UTF-8.</summary>
    public static bool DecodesToUtf8(string raw)
    {
        var bytes = new List<byte>(raw.Length);
        Span<byte> encoded = stackalloc byte[4];
        for (int i = 0; i < raw.Length; i++)
        {
            char c = raw[i];
            if (c is '&' or '=')
            {
                if (!IsUtf8(bytes))
                    return false;
                bytes.Clear();
                continue;
            }
            if (c == '%' && IsHex(raw, i + 1) && IsHex(raw, i + 2))
            {
                bytes.Add(Convert.ToByte(raw.Substring(i + 1, 2), 16));
                i += 2;
                continue;
            }
            int count = char.IsSurrogate(c) && i + 1 < raw.Length
                ? Encoding.UTF8.GetBytes(raw.AsSpan(i++, 2), encoded)
                : Encoding.UTF8.GetBytes(raw.AsSpan(i, 1), encoded);
            for (int b = 0; b < count; b++)
                bytes.Add(encoded[b]);
        }
        return IsUtf8(bytes);
    }

    private static bool IsHex(string text, int index) => index < text.Length && char.IsAsciiHexDigit(text[index]);

    private static bool IsUtf8(List<byte> bytes)
    {
        try
        {
            s_Strict.GetCharCount(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
