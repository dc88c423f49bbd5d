namespace Orvanta.Game.Economy;

/// <summary>
/// Connects the card calculator and an island's special keepers to what they raise: shop prices and the upgrade
/// discount, the money collector, and the beans of an island restart. Each source is absent until its
/// component has loaded; the restaurant's components attach them once loaded, a running shop takes them when it
/// is built and an island restart gives the new collector the same sources.
/// </summary>
public static class RestaurantAdditions
{
    public static CardAdditionCalculator? Cards =>
        RestaurantGameEntry.Card is { inited: true } cards ? cards.GetAdditionCalculator() : null;

    public static MagicStoreKeeperDataCollection? Keepers(int islandId) =>
        RestaurantGameEntry.MagicStoreKeeper?.GetMagicStoreKeeperDataCollection(islandId);

    /// <summary>Every island's restart counts the bean card, and its collector carries and walks with the bonuses.</summary>
    public static void Attach(PlayerData player)
    {
        CardAdditionCalculator? cards = Cards;
        foreach (IslandData island in player.Islands.Values)
        {
            island.BeanAddition = cards;
            Attach(island.manager, island.islandId);
        }
    }

    public static void Attach(ShopEconomy shop, int islandId)
    {
        shop.SetCardCalculator(Cards);
        shop.SetMagicStoreKeepers(Keepers(islandId));
    }

    /// <summary>The cards first, then the keepers, as the collector's capacity and speed expect them.</summary>
    public static void Attach(MortgageManagerData manager, int islandId)
    {
        if (Cards is { } cards)
            manager.AddAddition(cards);
        if (Keepers(islandId) is { } keepers)
            manager.AddAddition(keepers);
    }
}
