using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>Ten coins for a video, five times a day; the count is kept per local date.</summary>
public sealed class UI_Shop_VideoRewardDaily : UIBehaviour
{
    public const int DailyRewardLimit = 5;
    public const int RewardCoin = 10;
    public const string CountKeyFormat = "DateRewardCount:{0}";
    // The newest day counted, so a clock turned back to a day with videos left offers no more of them.
    public const string LastCountedDayKey = "DateRewardCount.LastDay";

    private readonly StoreCard m_Card;
    private readonly RepeatTimer m_Refresh = new(1f);
    private DateTime m_KeyDay = DateTime.MinValue;
    private string m_Key = string.Empty;
    private int m_ShownRemaining = -1;

    public UI_Shop_VideoRewardDaily(StoreCard card) : base(card.Card, nameof(UI_Shop_VideoRewardDaily))
    {
        m_Card = card;
        card.Title.Text = RestaurantText.Format("shop.daily.title", RewardCoin);
        card.Caption.Text = RestaurantText.Get("common.video");
        card.Button.Clicked += PlayDailyRewardVideo;
    }

    /// <summary>The count's key of the day that counts: today, or the newest day counted if the clock went back.</summary>
    public static string TodayKey => CountKey(CountedDay());

    public int Remaining => DailyRewardLimit - Math.Max(0, RestaurantGameEntry.Setting?.GetInt(CurrentKey) ?? 0);

    // Made once a day, not on every refresh of an open store.
    private string CurrentKey
    {
        get
        {
            DateTime day = CountedDay();
            if (day != m_KeyDay)
            {
                m_KeyDay = day;
                m_Key = CountKey(day);
            }
            return m_Key;
        }
    }

    private static string CountKey(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, CountKeyFormat, day.ToString("yyyyMMdd", CultureInfo.InvariantCulture));

    private static DateTime CountedDay()
    {
        DateTime today = GameClock.Now.Date;
        DateTime last = TickTime.ToDate(RestaurantGameEntry.Setting?.GetLong(LastCountedDayKey) ?? 0L);
        return last > today ? last : today;
    }

    public void PlayDailyRewardVideo()
    {
        if (Remaining <= 0)
            return;
        RestaurantVideo.Play("shop_daily", success =>
        {
            var setting = RestaurantGameEntry.Setting;
            if (!success || setting == null)
                return;
            // A day's count only grows, so a video watched across midnight counts for the new day.
            DateTime day = CountedDay();
            string key = CountKey(day);
            setting.SetInt(key, Math.Max(0, setting.GetInt(key)) + 1);
            setting.SetLong(LastCountedDayKey, day.Ticks);
            setting.Save();
            Refresh();
            UI_Reward.OpenCoinsAlone(RewardCoin);
        });
    }

    protected override void Start() => Refresh();

    protected override void OnEnable() => Refresh();

    // Once a second, so the button comes back at midnight while the store is open.
    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Refresh.Advance(deltaTime))
            return;
        Refresh();
    }

    private void Refresh()
    {
        int remaining = Math.Max(0, Remaining);
        m_Card.Button.Interactable = remaining > 0;
        if (remaining == m_ShownRemaining)
            return;
        m_ShownRemaining = remaining;
        m_Card.Detail.Text = RestaurantText.Format("shop.daily.left", remaining);
    }
}
