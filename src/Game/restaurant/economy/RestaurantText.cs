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
        string singular = key + ".one";
        bool one = count == 1 && RestaurantGameEntry.Localization is { } localization && localization.HasRawString(singular);
        return one ? singular : key;
    }

    /// <summary>The dictionary's text when it has the key, else the text itself (table names that are already readable).</summary>
    public static string KeyOrText(string keyOrText) =>
        RestaurantGameEntry.Localization is { } localization && localization.HasRawString(keyOrText) ? localization.GetString(keyOrText) : keyOrText;
}
