/*
 * Carries the game, entry node and character row a Visitor keeps between visits.
 */
namespace Orvanta.Game.World;

public sealed class VisitorData(ShopGame game, MapNode initMapNode, DRCharactor data)
{
    public ShopGame game { get; } = game;

    public MapNode initMapNode { get; } = initMapNode;

    public DRCharactor Data { get; } = data;
}
