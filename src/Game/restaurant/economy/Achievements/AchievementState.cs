using System.Globalization;

namespace Orvanta.Game.Economy;

/// <summary>A chain's progress with the texts built from its count.</summary>
public sealed class AchievementState : AchievementStateBase
{
    public string ValueFormatted => FormatValue(Value);

    public static string FormatValue(double v) => v.ToString(CultureInfo.InvariantCulture);

    public static string FormatTitle(string text) => text;

    /// <summary>The text with the count filled in.</summary>
    public string FormatDesc(string text) => TableText.Format(text, ValueFormatted);

    public void CopyFrom(AchievementStateBase saved)
    {
        currentIndex = saved.currentIndex;
        fetched = saved.fetched;
        Value = saved.Value;
    }
}
