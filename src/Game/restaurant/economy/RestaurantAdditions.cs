/// <summary>
/// Connects the card calculator and an island's special keepers to what they raise: shop prices and the upgrade
/// discount, the money collector, and the beans of an island restart. Each source is absent until its
/// component has loaded.
/// </summary>
public static class RestaurantAdditions
{
    public static CardAdditionCalculator? Cards =>
        RestaurantGameEntry.Card is { inited: true } cards ? cards.GetAdditionCalculator() : null;

    public static MagicStoreKeeperDataCollection? Keepers(int islandId) =>
        RestaurantGameEntry.MagicStoreKeeper?.GetMagicStoreKeeperDataCollection(islandId);

    /// <summary>The bean card counts at every island's restart.</summary>
    public static void Attach(PlayerData player)
    {
        CardAdditionCalculator? cards = Cards;
        foreach (IslandData island in player.Islands.Values)
            island.BeanAddition = cards;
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
