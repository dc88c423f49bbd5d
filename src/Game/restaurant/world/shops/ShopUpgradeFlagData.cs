/*
 * Hands the shop and its game to ShopUpgradeFlag.OnShow as userData.
 */
namespace Orvanta.Game.World;

public sealed class ShopUpgradeFlagData(Shop shopEntity, ShopGame game)
{
    public Shop ShopEntity { get; } = shopEntity;

    public ShopGame game { get; } = game;
}
