using System.Globalization;
using Orvanta.Engine;

/// <summary>One flag per local date: the daily gift of that day was taken.</summary>
public sealed class DailyGift(SettingStore setting)
{
    /// <summary>The unpadded local date, for example 2021-3-7.</summary>
    public static string DateKey(DateTime date) => date.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

    public bool IsDateGiftReward(DateTime date) => setting.GetBool(DateKey(date));

    public void SetDateRewarded(DateTime date) => setting.SetBool(DateKey(date), true);

    public bool HasGiftToday() => !IsDateGiftReward(GameClock.Now);

    public void SetTodayRewarded() => SetDateRewarded(GameClock.Now);
}
