/// <summary>Localized texts of the restaurant screens.</summary>
public static class RestaurantText
{
    public static string Get(string key) => RestaurantGameEntry.GetString(key);

    public static string Format(string key, params object?[] args) =>
        RestaurantGameEntry.Localization?.GetString(key, args) ?? key;

    /// <summary>The dictionary's text when it has the key, else the text itself (table names that are already readable).</summary>
    public static string KeyOrText(string keyOrText) =>
        RestaurantGameEntry.Localization is { } localization && localization.HasRawString(keyOrText) ? localization.GetString(keyOrText) : keyOrText;
}
