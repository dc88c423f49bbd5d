using System.Globalization;

/// <summary>Fills the achievement texts from the dictionary without letting a malformed text fail a screen.</summary>
public static class AchievementText
{
    public static string Fill(string format, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
