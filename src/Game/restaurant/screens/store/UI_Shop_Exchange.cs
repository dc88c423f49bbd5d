using System.Globalization;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>Coins turned into money: an hour of the island's income for a fixed number of coins.</summary>
public sealed class UI_Shop_Exchange : UIBehaviour
{
    private readonly UI_Shop m_Shop;
    private readonly StoreCard m_Card;
    private Money m_Money = new();

    public UI_Shop_Exchange(UI_Shop shop, StoreCard card, int profitSeconds, int spendValue) : base(card.Card, nameof(UI_Shop_Exchange))
    {
        m_Shop = shop;
        m_Card = card;
        this.profitSeconds = profitSeconds;
        this.spendValue = spendValue;
        card.Title.Text = RestaurantText.Get("shop.exchange.title");
        card.Caption.Text = "X" + spendValue.ToString(CultureInfo.InvariantCulture);
        card.Button.Clicked += Exchange;
    }

    public int profitSeconds { get; }

    public int spendValue { get; }

    public Money Offered => m_Money;

    /// <summary>Spends the coins, then shows the money in the reward form; with too few coins nothing happens.</summary>
    public void Exchange()
    {
        Refresh();
        if (m_Money.Value <= 0 || !RestaurantWallet.UseCoin(spendValue))
            return;
        UI_Reward.OpenMoneyAlone(m_Money);
    }

    protected override void Start() => Refresh();

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate(float deltaTime) => m_Card.Button.Interactable = RestaurantWallet.Coins >= spendValue;

    private void Refresh()
    {
        m_Money = m_Shop.ProfitSpeed * (double)profitSeconds;
        m_Card.Detail.Text = "X" + m_Money.ToFormatString();
        m_Card.Button.Interactable = RestaurantWallet.Coins >= spendValue;
    }
}
