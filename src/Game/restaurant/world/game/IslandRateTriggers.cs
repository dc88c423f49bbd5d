/*
 * Has ShopGame sum the shops' production again whenever a card, a keeper, finished research or a
 * shop upgrade may have changed it. Card and keeper handlers are attached on construction and
 * removed by Release. Shops are added through Watch once they are shown, and ShopGame calls
 * Unwatch for them on reset and shutdown.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// Whatever changes a price makes the island's income follow at once: a drawn or upgraded card, a keeper's level,
/// a commodity's finished research and a shop's upgrade.
/// </summary>
public sealed class IslandRateTriggers
{
    private readonly ShopGame m_Game;
    private readonly CardComponent? m_Cards;
    private readonly MagicStoreKeeperDataCollection? m_Keepers;
    private readonly EventHandler m_OnCommodityUpgraded;
    private readonly EventHandler<MagicStoreKeeperData> m_OnKeeperLevelUp;
    private readonly EventHandler<CardData> m_OnCardChanged;
    private readonly EventHandler<EventArgs> m_OnShopEvent;

    public IslandRateTriggers(ShopGame game, CardComponent? cards, MagicStoreKeeperDataCollection? keepers)
    {
        m_Game = game;
        m_Cards = cards;
        m_Keepers = keepers;
        m_OnCommodityUpgraded = (_, _) => game.UpdateProductSpeed();
        // The keeper component raises the prestige event itself.
        m_OnKeeperLevelUp = (_, _) => game.UpdateProductSpeed();
        m_OnCardChanged = (_, _) => game.UpdateProductSpeed();
        m_OnShopEvent = OnShopEvent;
        if (m_Cards != null)
            m_Cards.CardChanged += m_OnCardChanged;
        if (m_Keepers != null)
            m_Keepers.KeeperLevelUp += m_OnKeeperLevelUp;
    }

    public void Watch(Shop shop)
    {
        shop.shopEventListener += m_OnShopEvent;
        // Removing first keeps a single subscription when the same commodity is watched again;
        // removing an absent handler does nothing.
        shop.CommodityData.onUpgradeFinished -= m_OnCommodityUpgraded;
        shop.CommodityData.onUpgradeFinished += m_OnCommodityUpgraded;
    }

    public void Unwatch(Shop shop) => shop.CommodityData.onUpgradeFinished -= m_OnCommodityUpgraded;

    public void Release()
    {
        if (m_Keepers != null)
            m_Keepers.KeeperLevelUp -= m_OnKeeperLevelUp;
        if (m_Cards != null)
            m_Cards.CardChanged -= m_OnCardChanged;
    }

    private void OnShopEvent(object? sender, EventArgs e)
    {
        switch (e)
        {
            // A payment changes the balance but no rate, so nothing is recomputed.
            case MoneyChangedEventArgs money:
                if (IslandLog.Verbose)
                    Log.Debug("[SHOP EVENT]MoneyChangedEventArgs {0} {1}", money.money, money.total);
                break;
            // The profit speed is the lesser of production and collection: with collection at 12
            // per second, an upgrade from 10 to 15 raises it only to 12.
            case UpgradeEventArgs:
                m_Game.UpdateProductSpeed();
                break;
        }
    }
}
