using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class VisitorTests
{
    /// <summary>An island with no self-calling visitors and the first shop's counter and queue taken by standing figures.</summary>
    private static IslandFixture Crowded(int freePlaces)
    {
        var island = new IslandFixture();
        island.Empty();
        MapNode counter = island.Island.map!.GetShoppingPoint(0)!;
        List<MapNode> queue = island.Island.map.GetQueueNodes(0)!;
        var taken = new List<MapNode> { counter };
        // Places are taken from the start of the list, so the free ones are the last: with
        // freePlaces 1 only the final place stays open.
        taken.AddRange(queue.Take(queue.Count - freePlaces));
        foreach (MapNode node in taken)
        {
            Visitor stander = island.Spawn();
            IslandFixture.Freeze(stander);
            // Puts the figure on its node directly; being frozen, it does not walk off and free
            // the place.
            node.Enter(stander);
        }
        return island;
    }

    [Fact]
    public void A_visitor_held_up_on_the_road_for_two_seconds_leaves_sad_without_ordering()
    {
        using IslandFixture island = Crowded(freePlaces: 0);
        Visitor visitor = island.Spawn();
        Assert.True(island.StepUntil(() => visitor.StateName == nameof(VisitorLeave), 10f), "the visitor never gave up");
        Assert.Equal(EmotionID.Sad, visitor.emotion);
        Assert.Equal(MapNodeType.Road, visitor.currentMapNode!.type);
        Assert.Null(visitor.buyOrder);
        island.StepFrames(2);
        Assert.Contains(island.Game.Host.Entity.GetAllLoadedEntities(), e => e.Logic is Emotion face && face.Shown == EmotionID.Sad);
        Assert.True(island.StepUntil(() => !island.Island.visitors.ContainsKey(visitor.Id), 30f), "the visitor never left the island");
        // One search leads to the shop and one to the exit, so waiting on the road must not start
        // new searches.
        Assert.True(visitor.PathSearches <= 2);
    }

    [Fact]
    public void A_visitor_standing_in_the_queue_never_gives_up()
    {
        using IslandFixture island = Crowded(freePlaces: 1);
        Visitor visitor = island.Spawn();
        Assert.True(island.StepUntil(() => visitor.currentMapNode?.type == MapNodeType.Queue, 10f));
        // Three times the 10 seconds within which the visitor on the road must have given up, so
        // the same limit would show here.
        island.StepSeconds(30f);
        Assert.Equal(nameof(VisitorShopping), visitor.StateName);
        Assert.Equal(EmotionID.None, visitor.emotion);
        Assert.Contains(visitor, island.Island.GetShopByIndex(0)!.waitQueue);
    }

    [Fact]
    public void An_urgent_order_placed_while_queueing_is_taken_at_the_counter_without_waiting_for_the_kitchen()
    {
        using var island = new IslandFixture();
        island.Empty();
        Shop shop = island.Island.GetShopByIndex(0)!;
        Visitor visitor = island.Spawn();
        Assert.True(island.StepUntil(() => visitor.currentMapNode?.type == MapNodeType.Queue, 10f));
        double till = shop.CasherMoney.Value;

        // Pays for the queueing visitor's order at once, so the till grows before the visitor
        // reaches the counter.
        Assert.True(island.Island.UrgentShopOrder(0));
        Assert.True(visitor.buyOrder!.pay);
        Assert.True(shop.CasherMoney.Value > till);
        // The order is already paid, so a second call finds nothing to do.
        Assert.False(island.Island.UrgentShopOrder(0));

        Assert.True(island.StepUntil(() => visitor.StateName == nameof(VisitorWaitCommodity), 5f));
        island.StepFrames(2);
        // Two frames after starting to wait the visitor already leaves, so the goods were ready
        // without cooking.
        Assert.Equal(nameof(VisitorLeave), visitor.StateName);
        Assert.False(shop.Cooking);
    }

    [Fact]
    public void A_visitor_whose_shop_cannot_be_reached_walks_out_without_ordering()
    {
        using var island = new IslandFixture();
        island.Empty();
        // Closing all queue places cuts the way to the counter.
        foreach (MapNode node in island.Island.map!.GetQueueNodes(0)!)
            node.block = true;
        Shop shop = island.Island.GetShopByIndex(0)!;
        int orders = shop.m_OrderCompletedCount;
        Visitor visitor = island.Spawn();
        // Three frames are enough because the visitor turns to leaving as soon as no path is
        // found, not after a wait on the road.
        island.StepFrames(3);
        Assert.Equal(nameof(VisitorLeave), visitor.StateName);
        Assert.True(island.StepUntil(() => !island.Island.visitors.ContainsKey(visitor.Id), 30f));
        Assert.Null(visitor.buyOrder);
        Assert.Equal(orders, shop.m_OrderCompletedCount);
    }

    [Fact]
    public void A_served_visitor_searched_twice_paid_once_and_left_through_the_exit()
    {
        using var island = new IslandFixture();
        island.Empty();
        Shop shop = island.Island.GetShopByIndex(0)!;
        int paid = shop.m_OrderCompletedCount;
        Visitor visitor = island.Spawn();
        var nodes = new List<MapNode>();
        // Listens only after the spawn, so nodes entered during it are not recorded; the checks
        // below need just the counter and the last node.
        island.Island.map!.MapEventListener += (_, e) =>
        {
            if (e.entity == visitor && e.Id == MapEventId.NODE_ENTER)
                nodes.Add(e.node);
        };
        Assert.True(island.StepUntil(() => !island.Island.visitors.ContainsKey(visitor.Id), 60f));
        Assert.Equal(paid + 1, shop.m_OrderCompletedCount);
        // Exactly one search in and one out; a higher number means that the visitor searches again
        // on its way.
        Assert.Equal(2, visitor.PathSearches);
        Assert.Equal(island.Island.map!.ExitNode, nodes[^1]);
        Assert.Contains(island.Island.map.GetShoppingPoint(0)!, nodes);
        Assert.DoesNotContain(visitor, shop.waitQueue);
    }
}
