/*
 * Encodes each pair and joins them in the order given; no pairs give an empty string.
 */
using System.Net;
using System.Text;

namespace Orvanta.Game.Redeem;

/// <summary>Turns name/value pairs into "a=1&amp;b=2" text: UTF-8 percent-encoding, space as "+".</summary>
public static class FormUrlEncoding
{
    public static string Encode(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in pairs)
        {
            // Even an empty pair appends "=", so only the first pair sees length zero.
            if (text.Length > 0)
                text.Append('&');
            text.Append(WebUtility.UrlEncode(name)).Append('=').Append(WebUtility.UrlEncode(value));
        }

        return text.ToString();
    }
}
