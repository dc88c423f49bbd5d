using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Primitives;

namespace Orvanta.RedeemService;

/// <summary>A form or query field that must be given exactly once, as readable text of bounded length.</summary>
public sealed record RequiredField(string Name, int MaxLength)
{
    public static readonly RequiredField Uid = new("uid", 128);
    public static readonly RequiredField Type = new("type", 16);
    public static readonly RequiredField Email = new("email", 254);

    /// <summary>A game's name is a plain word: it may end up in paths and reports, so nothing else gets through.</summary>
    public static readonly RequiredField Game = new("game", 32)
    {
        Characters = new AllowedCharacters("letters, digits, \"-\" and \"_\"", static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'),
    };

    /// <summary>Null takes any readable text.</summary>
    public AllowedCharacters? Characters { get; init; }

    /// <summary>False with the reason in <paramref name="error"/>, which never quotes the input.</summary>
    public bool TryRead(StringValues values, [NotNullWhen(true)] out string? value, [NotNullWhen(false)] out string? error)
    {
        value = null;
        error = Problem(values);
        if (error is not null)
            return false;

        value = values.ToString();
        return true;
    }

    private string? Problem(StringValues values)
    {
        if (values.Count > 1)
            return $"field \"{Name}\" is given more than once";

        var text = values.ToString();
        if (string.IsNullOrWhiteSpace(text))
            return $"field \"{Name}\" is missing or empty";
        if (text.Length > MaxLength)
            return $"field \"{Name}\" is longer than {MaxLength} characters";

        // The form and query readers turn bytes that are not UTF-8 into U+FFFD.
        if (text.Contains('\uFFFD'))
            return $"field \"{Name}\" is not valid UTF-8 text";
        if (Characters is { } allowed && !text.All(allowed.Allows))
            return $"field \"{Name}\" may hold only {allowed.Description}";

        return null;
    }
}
