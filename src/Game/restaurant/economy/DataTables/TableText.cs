using System.Globalization;

namespace Orvanta.Game.Economy;

/// <summary>Fills the format texts the tables point at, without letting a malformed dictionary text fail a screen.</summary>
public static class TableText
{
    /// <summary>The text with its placeholders filled; a text with stray braces is shown as it stands.</summary>
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
