using System.Text.RegularExpressions;

namespace Orvanta.Tools.LevelSolutions;

/// <summary>The layout of the committed level files and solutions: indented JSON with each array of plain values, and each row, on one line, so a face reads as its grid.</summary>
public static partial class CompactJson
{
    public static string Format(string indented)
    {
        string flat = FlatArray().Replace(indented, match => "[" + Whitespace().Replace(match.Groups[1].Value, "").Replace(",", ", ") + "]");
        return SingleArrayObject().Replace(flat, match => "{ " + match.Groups[1].Value + " }");
    }

    [GeneratedRegex(@"\[\s*((?:[-\w"".]+,\s*)*[-\w"".]+)\s*\]")]
    private static partial Regex FlatArray();

    [GeneratedRegex(@"\{\s*(""\w+"": \[[^\[\]{}]*\])\s*\}")]
    private static partial Regex SingleArrayObject();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
