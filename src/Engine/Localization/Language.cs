/*
 * Languages whose member names LocalizationManager.ParseData compares, as text, with a
 * dictionary's Language attribute.
 */
namespace Orvanta.Engine.Localization;

public enum Language
{
    Unspecified,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Korean,
    Japanese,
    French,
    German,
    Spanish,
    Russian,
}
