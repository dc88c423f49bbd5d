/*
 * Sells a pack for watched videos, with the count kept in the settings under a key per type id.
 * Bind must run first: it looks up the row and builds the cells, and until then the widget is not
 * Available and a click does nothing. A click passes CanWatch, plays the video, and on success
 * stores the new count, calls Complete when the cells are full, then saves and redraws. A timer
 * repeats Refresh so that the button and the countdown follow the offer.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// A pack paid with videos: each watched video fills a cell; the last one pays the pack. A pack that is not a
/// package starts again at zero; a package stays full and takes no more videos.
/// </summary>
public sealed class UI_Shop_VideoRewardItem : UIBehaviour
{
    public const string CountKeyFormat = "shop.reward.{0}";

    private readonly UI_Shop m_Shop;
    private readonly StoreCard m_Card;
    private readonly UI_Shop_ADProgress m_Progress;
    private DRPurchaser? m_Row;
    private readonly RepeatTimer m_Refresh = new(1f);

    public UI_Shop_VideoRewardItem(UI_Shop shop, StoreCard card, int typeId) : base(card.Card, nameof(UI_Shop_VideoRewardItem))
    {
        m_Shop = shop;
        m_Card = card;
        this.typeId = typeId;
        // Type id 7 gives the key "shop.reward.7"; changing the format would lose stored progress.
        CountKey = string.Format(CultureInfo.InvariantCulture, CountKeyFormat, typeId);
        m_Progress = new UI_Shop_ADProgress(card.CellRow());
        card.Caption.Text = RestaurantText.Get("common.video");
        card.Button.Clicked += PlayRewardVideo;
    }

    public int typeId { get; }

    public UI_Shop_ADProgress Progress => m_Progress;

    public DRPurchaser? Row => m_Row;

    // Made once: the pack's count is read every second.
    private string CountKey { get; }

    private int Count => RestaurantGameEntry.Setting?.GetInt(CountKey) ?? 0;

    /// <summary>The widget shows only while its pack is on offer.</summary>
    public bool Available => m_Row != null && (RestaurantGameEntry.Purchaser?.IsAvailable(m_Row) ?? false);

    /// <summary>
    /// When no row is found the card keeps its old contents, but m_Row is null, so Available is
    /// false.
    /// </summary>
    public void Bind()
    {
        m_Row = RestaurantGameEntry.Purchaser?.GetPurchaserByType(typeId);
        if (m_Row == null)
            return;
        // Set before PackText reads moneyTotal for the cash part.
        m_Row.SetMoney(m_Shop.ProfitSpeed);
        m_Card.Title.Text = RestaurantText.KeyOrText(m_Row.name);
        m_Card.Picture.Sprite = PackPicture.Of(m_Row);
        m_Card.Detail.Text = PackText(m_Row);
        // At least one cell, so a row with adtimes 0 still takes one video before it pays.
        m_Progress.Init(Math.Max(1, m_Row.adtimes));
        m_Progress.Show(Count);
        Refresh();
    }

    public void PlayRewardVideo()
    {
        // The row is captured here, so the callback pays the pack that was clicked even if Bind
        // replaces m_Row during the video.
        if (m_Row is not { } row || !CanWatch())
            return;
        RestaurantVideo.Play("shop_package_" + typeId.ToString(CultureInfo.InvariantCulture), success =>
        {
            var setting = RestaurantGameEntry.Setting;
            if (!success || setting == null)
                return;
            int count = Count + 1;
            setting.SetInt(CountKey, count);
            // With three cells, counts 1 and 2 only fill cells and count 3 pays. Complete may
            // write the count again, so the save comes after it and covers both writes.
            if (count >= m_Progress.maxValue)
                Complete(row, setting);
            setting.Save();
            // Count is read again because Complete may have reset it: the cells then empty, while
            // a package's stay full.
            m_Progress.Show(Count);
            Refresh();
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Refresh.Advance(deltaTime))
            return;
        Refresh();
    }

    private void Complete(DRPurchaser row, SettingStore setting)
    {
        if (!row.IsPackage)
            setting.SetInt(CountKey, 0);
        RestaurantGameEntry.Purchaser?.AddBuyCount(row);
        // Asked after the purchase is counted, so a pack that this purchase takes off offer hides
        // its card.
        if (!Available)
            UIBehaviour.SetActive(m_Card.Card, false);
        // Brings the row to the current profit speed before moneyTotal is paid out below.
        row.SetMoney(m_Shop.ProfitSpeed);
        m_Shop.CloseUI();
        UI_Reward.Open(new RewardContent
        {
            rewardType = RewardType.CoinAndMoney,
            num = row.coin,
            money = new Money(row.moneyTotal),
            box = row.baoxiang,
        });
    }

    private bool CanWatch()
    {
        if (!Available)
            return false;
        if (m_Row!.IsPackage && Count >= m_Progress.maxValue)
            return false;
        // Available has already required a row and a purchaser, so both are non-null here. An
        // Expire of zero or less means no time limit.
        return m_Row.Expire <= 0 || RestaurantGameEntry.Purchaser!.GetExpireLeftTime(m_Row) > 0;
    }

    private void Refresh()
    {
        if (m_Row == null)
            return;
        m_Card.Button.Interactable = CanWatch();
        // Without a time limit the caption keeps the video text from the constructor; otherwise
        // the countdown replaces it.
        if (m_Row.Expire <= 0)
            return;
        long left = RestaurantGameEntry.Purchaser?.GetExpireLeftTime(m_Row) ?? 0;
        m_Card.Caption.SetTime(TimeSpan.FromSeconds(Math.Max(0, left)), false);
    }

    /// <summary>"X30 coins + X1.2K cash + X1 box", the parts the pack holds.</summary>
    public static string PackText(DRPurchaser row)
    {
        // Three is only the starting capacity, one slot per possible part; a pack holding nothing
        // gives an empty text.
        var parts = new List<string>(3);
        if (row.coin > 0)
            parts.Add(RestaurantText.Format("shop.pack.gold", row.coin));
        if (row.money > 0)
            parts.Add(RestaurantText.Format("shop.pack.cash", row.moneyTotal.ToFormatString()));
        if (row.baoxiang > 0)
            parts.Add(RestaurantText.Format("shop.pack.box", row.baoxiang));
        return string.Join("  ", parts);
    }
}
