/*
 * Member names are matched as text against a dictionary's Language attribute.
 */
namespace Orvanta.Engine;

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
