using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Primitives;

namespace Orvanta.RedeemService;

/// <summary>
/// The optional "Idempotency-Key" header of a redemption: the client sends a fresh one with each redemption and
/// the same one again when it retries, so a retry after a lost answer is stored once.
/// </summary>
public static class IdempotencyKey
{
    public const string Header = "Idempotency-Key";
    public const int MaxLength = 64;

    /// <summary>True with no key when the header is absent; false with the reason when it is not a key.</summary>
    public static bool TryRead(StringValues values, out string? key, [NotNullWhen(false)] out string? error)
    {
        key = null;
        error = null;
        if (values.Count == 0)
            return true;

        var text = values.Count == 1 ? values.ToString() : "";
        // The header may come as a quoted string, as the header's draft standard writes it.
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
            text = text[1..^1];
        if (text.Length is 0 or > MaxLength || !text.All(IsKeyCharacter))
        {
            error = $"header \"{Header}\" must be one value of 1 to {MaxLength} letters, digits, \"-\", \"_\", \".\" or \":\"";
            return false;
        }

        key = text;
        return true;
    }

    private static bool IsKeyCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or ':';
}
