using System.Globalization;
using com.tavrin;
using Orvanta.Engine;

/// <summary>Ten coins for a video, five times a day; the count is kept per local date.</summary>
public sealed class UI_Shop_VideoRewardDaily : UIBehaviour
{
    public const int DailyRewardLimit = 5;
    public const int RewardCoin = 10;
    public const string CountKeyFormat = "DateRewardCount:{0}";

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

    public static string TodayKey => string.Format(CultureInfo.InvariantCulture, CountKeyFormat, GameClock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture));

    public int Remaining => DailyRewardLimit - Math.Max(0, RestaurantGameEntry.Setting?.GetInt(CurrentKey) ?? 0);

    // Made once a day, not on every refresh of an open store.
    private string CurrentKey
    {
        get
        {
            DateTime today = GameClock.Now.Date;
            if (today != m_KeyDay)
            {
                m_KeyDay = today;
                m_Key = TodayKey;
            }
            return m_Key;
        }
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
            string key = TodayKey;
            setting.SetInt(key, Math.Max(0, setting.GetInt(key)) + 1);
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
