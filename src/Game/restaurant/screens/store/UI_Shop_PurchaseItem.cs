/*
 * Shows one pack row on a store card and passes a click on to the onBuy callback, which gets this
 * item and handles the purchase. Render fills the card from the row and an income speed, and has
 * to be called again when that speed changes. Between renders only the countdown is updated, on
 * each tick of the timer. RewardContent is built anew on each read from the row and the money of
 * the last Render.
 */
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>A pack sold for real money: its contents, its price and, for a timed offer, the time left.</summary>
public sealed class UI_Shop_PurchaseItem : UIBehaviour
{
    private readonly StoreCard m_Card;
    private readonly UILabel m_Timer;
    private readonly RepeatTimer m_Refresh = new(1f);

    public UI_Shop_PurchaseItem(StoreCard card, DRPurchaser purchaser, Money profitSpeed, Action<UI_Shop_PurchaseItem> onBuy) : base(card.Card, nameof(UI_Shop_PurchaseItem))
    {
        m_Card = card;
        this.purchaser = purchaser;
        m_Timer = UIBuild.Label(card.Card, card.Card.Name + "Timer", string.Empty, new TextStyle(28, UIStyle.Red, Bold: true), Placement.Right.At(-150, 78).Sized(250, 40));
        card.Button.Clicked += () => onBuy(this);
        // Comes last because Render ends in RefreshTimer, which needs m_Timer to exist.
        Render(profitSpeed);
    }

    public DRPurchaser purchaser { get; }

    public string iconSprite => PackPicture.Of(purchaser);

    /// <summary>
    /// Changed only by Render, so a package pays at the speed last rendered.
    /// </summary>
    public Money m_Money { get; private set; } = new();

    public UIButton Button => m_Card.Button;

    /// <summary>What the pack pays once bought: coins and money for a package, coins otherwise; boxes either way.</summary>
    public RewardContent RewardContent => purchaser.IsPackage
        ? new RewardContent { rewardType = RewardType.CoinAndMoney, title = RestaurantText.Get("purchase.success"), sprite = iconSprite, money = new Money(m_Money), num = purchaser.coin, box = purchaser.baoxiang }
        : new RewardContent { rewardType = RewardType.Coin, title = RestaurantText.Get("purchase.success"), sprite = iconSprite, num = purchaser.coin, box = purchaser.baoxiang, desc = RestaurantText.Format("reward.coin", purchaser.coin) };

    public void Render(Money profitSpeed)
    {
        // The row's money is a multiplier of the speed: speed 2 and money 3600 give 7200.
        m_Money = profitSpeed * (double)purchaser.money;
        // Must precede PackText below, which reads moneyTotal from this same row.
        purchaser.SetMoney(profitSpeed);
        m_Card.Title.Text = RestaurantText.KeyOrText(purchaser.name);
        m_Card.Picture.Sprite = iconSprite;
        m_Card.Detail.Text = UI_Shop_VideoRewardItem.PackText(purchaser);
        m_Card.Caption.Text = string.Concat(purchaser.currencyChar, purchaser.price);
        RefreshTimer();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Refresh.Advance(deltaTime))
            return;
        RefreshTimer();
    }

    private void RefreshTimer()
    {
        m_Timer.Visible = purchaser.Expire > 0;
        // A pack without an expiry leaves here, so its button is never switched by the timer.
        if (purchaser.Expire <= 0)
            return;
        // A missing purchaser counts as no time left, which turns the button off and shows zero.
        long left = RestaurantGameEntry.Purchaser?.GetExpireLeftTime(purchaser) ?? 0;
        m_Card.Button.Interactable = left > 0;
        m_Timer.SetTime(TimeSpan.FromSeconds(Math.Max(0, left)), false);
    }
}
