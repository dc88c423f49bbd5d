namespace Orvanta.Game.Economy;

/// <summary>
/// The owned cards as an addition source: per-commodity price bonuses, and the island-wide effects of the four
/// special cards (collector, island profit, magic beans, upgrade discount).
/// </summary>
public sealed class CardAdditionCalculator(IReadOnlyDictionary<int, CardData> m_Cards)
    : ICommodityPriceAddition, IIslandProfitAddition, IMortgageManagerAddition, IShopUpgradeDiscount, IIslandUpgradeBeanAddition
{
    public const int CollectorCardId = 103;
    public const int IslandProfitCardId = 201;
    public const int MagicBeanCardId = 202;
    public const int ShopUpgradeDiscountCardId = 203;

    /// <summary>The collector walks this much faster while the collector card gives a bonus.</summary>
    public const float CollectorMoveSpeedAddition = 0.25f;

    private readonly Dictionary<int, float> commodityAdditions = new();

    /// <summary>Rebuilds the per-commodity sums; run after every added or upgraded card.</summary>
    public void UpdateCards()
    {
        commodityAdditions.Clear();
        foreach (CardData card in m_Cards.Values)
        {
            int commodityId = card.cfg?.CommodityId ?? 0;
            if (card.level > 0 || commodityId > 0)
                commodityAdditions[commodityId] = commodityAdditions.GetValueOrDefault(commodityId) + card.effect;
        }
    }

    /// <summary>The card's bonus when it is owned, else 0.</summary>
    public float GetCardAddition(int id) =>
        m_Cards.TryGetValue(id, out CardData? card) && card.level > 0 ? card.effect : 0f;

    public float GetAddition(CommodityData commodityData) =>
        commodityData.Config == null ? 0f : commodityAdditions.GetValueOrDefault(commodityData.Config.Id);

    /// <summary>The same card raises every island.</summary>
    public float GetProfitAddition(int islandId) => GetCardAddition(IslandProfitCardId);

    public float GetCapacityAddition() => GetCardAddition(CollectorCardId);

    public float GetMoveSpeedAddition() => GetCardAddition(CollectorCardId) > 0f ? CollectorMoveSpeedAddition : 0f;

    public float GetShopUpgradeDiscount() => 1f - GetCardAddition(ShopUpgradeDiscountCardId);

    public float GetIslandUpgradeBeanAddition(int islandId) => GetCardAddition(MagicBeanCardId);
}
