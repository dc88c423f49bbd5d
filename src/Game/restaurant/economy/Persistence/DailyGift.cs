using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>One flag per local date: the daily gift of that day was taken.</summary>
public sealed class DailyGift(SettingStore setting)
{
    // The newest day paid, so a clock turned back to a day never claimed cannot pay a second gift.
    public const string LastRewardedKey = "DailyGift.LastRewardedDay";

    /// <summary>The unpadded local date, for example 2021-3-7.</summary>
    public static string DateKey(DateTime date) => date.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

    public bool IsDateGiftReward(DateTime date) => setting.GetBool(DateKey(date));

    public void SetDateRewarded(DateTime date)
    {
        setting.SetBool(DateKey(date), true);
        if (date.Date > LastRewardedDay)
            setting.SetLong(LastRewardedKey, date.Date.Ticks);
    }

    public bool HasGiftToday() => GameClock.Now.Date >= LastRewardedDay && !IsDateGiftReward(GameClock.Now);

    public void SetTodayRewarded() => SetDateRewarded(GameClock.Now);

    private DateTime LastRewardedDay => new(Math.Clamp(setting.GetLong(LastRewardedKey), 0L, DateTime.MaxValue.Ticks));
}
