/*
 * Draws tiny maps from text and checks the path search and the node events on them. Draw turns a
 * picture into a layout and builds an IslandMap from it; the tests then search between grid
 * points, optionally limited to certain node types, or move a walker from node to node. A path
 * includes both its start and its end, and its steps go only to direct neighbours.
 */
using Orvanta.Engine;
using Restaurant;

namespace Orvanta.Game.Tests.World;

/// <summary>Path search on small hand-drawn grids: '.' road, '#' wall, 'q' queue place, 'c' counter, 'o' exit lane.</summary>
public sealed class PathFinderTests
{
    private static readonly MapNodeType[] s_OutAndRoad = [MapNodeType.Out, MapNodeType.Road];

    /// <summary>Rows of the picture run along y; each character is one x.</summary>
    private static IslandMap Draw(params string[] rows)
    {
        // The first row sets the grid's width, so the rows of a picture must be equally long.
        var layout = IslandLayout.Parse($"grid {rows[0].Length} {rows.Length}\nbase 0 0 0\nnode 1\n");
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                // A wall is simply a point without a node; any character not listed here has the
                // same effect.
                MapNodeType? type = rows[y][x] switch
                {
                    '.' => MapNodeType.Road,
                    'q' => MapNodeType.Queue,
                    'c' => MapNodeType.Shop,
                    'o' => MapNodeType.Out,
                    _ => null,
                };
                // Queue places and counters are given to shop 0, and other nodes get -1 for no
                // shop.
                if (type is MapNodeType t)
                    layout.roadNodes.Add(new SerializeRoadNodeData(x, y, t, t is MapNodeType.Queue or MapNodeType.Shop ? 0 : -1));
            }
        }
        var map = new GameObject("map").AddComponent<IslandMap>();
        map.Build(layout);
        return map;
    }

    /// <summary>
    /// Counts are nodes, not steps: corner to corner on the open 3 by 3 grid takes 4 steps and so 5
    /// nodes. A search from a point to itself gives 1, even on a wall.
    /// </summary>
    public static TheoryData<string[], int, int, int, int, int?> Cases() => new()
    {
        // picture, from, to, expected node count (null: no path)
        { ["...", "...", "..."], 0, 0, 2, 2, 5 },
        { ["...", "...", "..."], 1, 1, 1, 1, 1 },
        { ["#.."], 0, 0, 0, 0, 1 },
        { [".#.", ".#.", ".#."], 0, 0, 2, 0, null },
        { ["..#", "#.."], 0, 0, 2, 1, 4 },
        { [".", "#"], 0, 0, 0, 1, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Paths_on_small_grids(string[] picture, int fx, int fy, int tx, int ty, int? count)
    {
        IslandMap map = Draw(picture);
        List<MapNode>? path = map.FindPath(new GridPoint(fx, fy), new GridPoint(tx, ty), null, null);
        Assert.Equal(count, path?.Count);
        if (path == null)
            return;
        Assert.Equal(new GridPoint(fx, fy), path[0].point);
        Assert.Equal(new GridPoint(tx, ty), path[^1].point);
        for (int i = 1; i < path.Count; i++)
            Assert.Equal(1, GridPoint.Manhattan(path[i - 1].point, path[i].point));
    }

    [Fact]
    public void A_blocked_queue_place_is_never_on_a_path_until_it_is_unblocked()
    {
        IslandMap map = Draw(".q.", "...");
        MapNode place = map.GetNode(new GridPoint(1, 0));
        place.block = true;
        // The lower row keeps a way round open, so a path exists each time; repeating the search
        // shows that the block holds beyond the first one.
        for (int round = 0; round < 3; round++)
            Assert.DoesNotContain(place, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 0), null, null)!);
        place.block = false;
        // Once unblocked, the straight way of 3 nodes beats the detour of 5.
        Assert.Contains(place, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 0), null, null)!);
    }

    [Fact]
    public void Leaving_over_exit_lanes_and_roads_goes_round_a_shorter_queue_and_counter()
    {
        IslandMap map = Draw(".qco", "....");
        List<MapNode> path = map.FindPath(new GridPoint(0, 0), new GridPoint(3, 0), null, s_OutAndRoad)!;
        Assert.All(path, node => Assert.Contains(node.type, s_OutAndRoad));
        // One down, three along and one up makes 6 nodes, where the forbidden straight way has 4.
        Assert.Equal(6, path.Count);
        // The type filter covers the target too, so the counter cannot be reached.
        Assert.Null(map.FindPath(new GridPoint(0, 0), new GridPoint(2, 0), null, s_OutAndRoad));
    }

    [Fact]
    public void Stepping_onto_a_node_from_another_tells_leave_then_enter()
    {
        IslandMap map = Draw("..");
        var heard = new List<string>();
        map.MapEventListener += (_, e) => heard.Add($"{e.Id} {e.node.point}");
        var walker = new GameObject("walker").AddComponent<TestWalker>();
        map.GetNode(new GridPoint(0, 0)).Enter(walker);
        map.GetNode(new GridPoint(1, 0)).Enter(walker);
        // The first Enter has no earlier node to leave, so it tells only one event.
        Assert.Equal(["NODE_ENTER (0,0)", "NODE_LEAVE (0,0)", "NODE_ENTER (1,0)"], heard);
        Assert.Empty(map.GetNode(new GridPoint(0, 0)).entities);
        Assert.Same(walker, map.GetNode(new GridPoint(1, 0)).entity);
    }

    [Fact]
    public void A_search_after_a_failed_one_finds_its_path_from_clean_buffers()
    {
        IslandMap map = Draw("...", ".#.", "...");
        // The middle is a wall, so this search must fail before the next one reuses the map.
        Assert.Null(map.FindPath(new GridPoint(0, 0), new GridPoint(1, 1), null, null));
        Assert.Equal(5, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 2), null, null)!.Count);
    }

    private sealed class TestWalker : Restaurant.Entity;
}
