namespace Orvanta.Game.Economy;

/// <summary>Localized texts of the restaurant screens.</summary>
public static class RestaurantText
{
    public static string Get(string key) => RestaurantGameEntry.GetString(key);

    public static string Format(string key, params object?[] args) =>
        RestaurantGameEntry.Localization?.GetString(key, args) ?? key;

    /// <summary>A counting text filled with its count: for one, the key's singular.</summary>
    public static string Count(string key, int count) => Format(CountKey(key, count), count);

    /// <summary>The key of a counting text: for one, its singular ("key.one") when the dictionary has it.</summary>
    public static string CountKey(string key, double count)
    {
        if (count != 1)
            return key;
        // Screens ask every few seconds; the singular's key is made once per text.
        if (!s_Singular.TryGetValue(key, out string? singular))
            s_Singular[key] = singular = key + ".one";
        return RestaurantGameEntry.Localization is { } localization && localization.HasRawString(singular) ? singular : key;
    }

    private static readonly Dictionary<string, string> s_Singular = new(StringComparer.Ordinal);

    /// <summary>The dictionary's text when it has the key, else the text itself (table names that are already readable).</summary>
    public static string KeyOrText(string keyOrText) =>
        RestaurantGameEntry.Localization is { } localization && localization.HasRawString(keyOrText) ? localization.GetString(keyOrText) : keyOrText;
}
