/*
 * Tests the stored island layout by building a real map from its text asset and searching paths on
 * it. LoadMap reads and parses the asset anew for each test, so queue places blocked by one test
 * stay out of the others. Two lists of node types steer the searches, one for walking in to a
 * counter and one for walking out, and Positions feeds shop indexes 0 to 7 to the theories.
 */
using Orvanta.Engine.Assets;
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>The island's stored layout holds together: every shop can be reached and every visitor can get out.</summary>
public sealed class IslandLayoutTests
{
    private static readonly MapNodeType[] s_Shopping = [MapNodeType.Road, MapNodeType.Queue, MapNodeType.Shop];
    private static readonly MapNodeType[] s_Leaving = [MapNodeType.Out, MapNodeType.Road];

    public static IslandMap LoadMap()
    {
        string text = File.ReadAllText(Path.Combine(AssetRoot.Find(), IslandLayout.AssetPath + ".txt"));
        var map = new GameObject("IslandMap").AddComponent<IslandMap>();
        map.Build(IslandLayout.Parse(text));
        return map;
    }

    public static TheoryData<int> Positions() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Fact]
    public void The_grid_holds_the_fixed_entry_and_exit_on_walkable_nodes()
    {
        IslandMap map = LoadMap();
        // Indexes start at 0, so the entry at x = 102 needs 103 rows and the exit at y = 79 needs
        // 80 columns.
        Assert.True(map.rowNum >= 103 && map.colNum >= 80);
        Assert.Equal(new GridPoint(102, 1), map.EnterMapNode.point);
        Assert.Equal(new GridPoint(4, 79), map.ExitNode.point);
        Assert.Equal(MapNodeType.Road, map.EnterMapNode.type);
        Assert.NotEqual(MapNodeType.Wall, map.ExitNode.type);
        Assert.Equal(8, map.shopConfigs.Select(c => c.shopIndex).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Positions))]
    public void Every_position_has_a_counter_queue_marker_route_and_a_way_in_and_out(int position)
    {
        IslandMap map = LoadMap();
        MapNode counter = Assert.Single(map.orderPoints, n => n.shopIndex == position);
        List<MapNode> queue = Assert.IsType<List<MapNode>>(map.GetQueueNodes(position));
        Assert.NotEmpty(queue);
        Assert.True(map.Layout.QueueMarkers.ContainsKey(position));
        Assert.True(map.Layout.Routes[position].GoShopWayPoints.Count > 0 && map.Layout.Routes[position].RetreatWayPoints.Count > 0);
        Assert.NotNull(map.GetShopConfigByIndex(position));

        List<MapNode>? way = map.FindPath(map.EnterMapNode.point, counter.point, null, s_Shopping);
        Assert.NotNull(way);
        // The last queue place is the one next to the counter: nobody reaches the counter past the queue.
        Assert.Equal(MapNodeType.Queue, way[^2].type);
        // The way in must run over the whole queue, or a visitor could join it in the middle.
        Assert.All(queue, place => Assert.Contains(place, way));

        List<MapNode>? exit = map.FindPath(counter.point, map.ExitNode.point, null, s_Leaving);
        Assert.NotNull(exit);
        // The path starts on the counter, whose Shop type is not among the leaving types, so the
        // first node is left out.
        Assert.All(exit.Skip(1), node => Assert.Contains(node.type, s_Leaving));
    }

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_position_with_its_queue_blocked_cannot_be_reached(int position)
    {
        IslandMap map = LoadMap();
        foreach (MapNode place in map.GetQueueNodes(position)!)
            place.block = true;
        // Roads are still open to this search, so null proves that no road leads round the queue
        // to the counter.
        Assert.Null(map.FindPath(map.EnterMapNode.point, map.GetShoppingPoint(position)!.point, null, s_Shopping));
    }
}
