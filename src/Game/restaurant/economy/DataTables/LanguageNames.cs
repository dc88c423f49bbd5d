/// <summary>The names of the localization languages the shop rows tell apart.</summary>
public static class LanguageNames
{
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string English = "English";
}
