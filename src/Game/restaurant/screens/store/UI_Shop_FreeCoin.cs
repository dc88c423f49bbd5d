/*
 * Runs the free coin card as a claim in two steps: the card's button only shows the confirm panel,
 * and GiveReward hides it and pays according to the choice passed in. Refresh copies the state of
 * the shop's counter to the button and caption at the start, after a payout and on each tick of
 * the timer. No due time is stored here, so the counter stays the one source.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>Four free coins every four hours, taken as they are or doubled by a video.</summary>
public sealed class UI_Shop_FreeCoin : UIBehaviour
{
    private readonly StoreCard m_Card;
    private readonly UIElement m_Confirm;
    private readonly RepeatTimer m_Refresh = new(1f);

    public UI_Shop_FreeCoin(StoreCard card, UIElement confirmPanel) : base(card.Card, nameof(UI_Shop_FreeCoin))
    {
        m_Card = card;
        m_Confirm = confirmPanel;
        card.Title.Text = RestaurantText.Get("shop.freecoin.title");
        card.Detail.Text = RestaurantText.Format("shop.freecoin.desc", ShopComponent.FreeCoinNum);
        card.Button.Clicked += GetReward;
    }

    public bool Due => RestaurantGameEntry.Shop?.FreeCoin?.Reach ?? false;

    public void GetReward() => m_Confirm.Visible = true;

    /// <summary>Takes the free coins (doubled after a video); nothing when they are not due.</summary>
    public void GiveReward(bool isDouble)
    {
        m_Confirm.Visible = false;
        var shop = RestaurantGameEntry.Shop;
        if (shop == null)
            return;
        // The fetched amount decides the payout: 4 becomes 8 when doubled, while 0 stays 0 and
        // ends the call without a reward.
        int coins = shop.FetchFreeCoin().Value * (isDouble ? 2 : 1);
        if (coins == 0)
            return;
        Refresh();
        UI_Reward.OpenCoinsAlone(coins);
    }

    protected override void Start() => Refresh();

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Refresh.Advance(deltaTime))
            return;
        Refresh();
    }

    private void Refresh()
    {
        var counter = RestaurantGameEntry.Shop?.FreeCoin;
        bool due = counter?.Reach ?? false;
        m_Card.Button.Interactable = due;
        // Without a counter the caption falls back to the same text as when due, but the button is
        // off.
        if (due || counter == null)
            m_Card.Caption.Text = RestaurantGameEntry.GetString("common.get");
        else
            m_Card.Caption.SetTime(counter.NextTime, false);
    }
}
