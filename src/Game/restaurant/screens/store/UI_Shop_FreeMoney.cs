/*
 * Offers money worth a fixed span of income and pays it once a video succeeds. Refresh computes
 * the amount from the shop's profit speed when the widget starts or is enabled, and GetReward
 * hands that stored amount to the reward form.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>Ten minutes of the island's income for a video.</summary>
public sealed class UI_Shop_FreeMoney : UIBehaviour
{
    public const int ProfitSeconds = 600;

    private readonly UI_Shop m_Shop;
    private readonly StoreCard m_Card;
    private Money m_Money = new();

    public UI_Shop_FreeMoney(UI_Shop shop, StoreCard card) : base(card.Card, nameof(UI_Shop_FreeMoney))
    {
        m_Shop = shop;
        m_Card = card;
        card.Title.Text = RestaurantText.Get("shop.freemoney.title");
        card.Caption.Text = RestaurantText.Get("common.free");
        card.Button.Clicked += GetReward;
    }

    public Money Offered => m_Money;

    /// <summary>
    /// The callback reads m_Money when the video ends, so a Refresh in between changes what is
    /// paid.
    /// </summary>
    public void GetReward() => RestaurantVideo.Play("freemoney", success =>
    {
        if (success)
            UI_Reward.OpenMoneyAlone(m_Money);
    });

    protected override void Start() => Refresh();

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        // A speed of 5 gives 5 * 600 = 3000.
        m_Money = m_Shop.ProfitSpeed * (double)ProfitSeconds;
        m_Card.Detail.Text = "X" + m_Money.ToFormatString();
    }
}
