/*
 * Tests the path search, the events of map nodes and the heap of scores. Draw turns rows of
 * characters into a layout and builds a real map from it, so a test can state its grid as a
 * picture. Fixed cases cover ends, walls, blocked places and type filters. Random mazes are then
 * compared with a separate breadth-first search that reads the picture instead of the map, so a
 * mistake in the map code cannot hide in both results.
 */
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>Path search on small hand-drawn grids: '.' road, '#' wall, 'q' queue place, 'c' counter, 'o' exit lane.</summary>
public sealed class PathFinderTests
{
    private static readonly MapNodeType[] s_OutAndRoad = [MapNodeType.Out, MapNodeType.Road];

    /// <summary>Rows of the picture run along y; each character is one x.</summary>
    private static IslandMap Draw(params string[] rows)
    {
        // The width comes from the first row alone, so the rows of a picture must be equally long.
        var layout = IslandLayout.Parse($"grid {rows[0].Length} {rows.Length}\nbase 0 0 0\nnode 1\n");
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                // A wall, like any other character not listed, gives null and adds no node to the
                // layout.
                MapNodeType? type = rows[y][x] switch
                {
                    '.' => MapNodeType.Road,
                    'q' => MapNodeType.Queue,
                    'c' => MapNodeType.Shop,
                    'o' => MapNodeType.Out,
                    _ => null,
                };
                // Queue places and counters belong to shop 0; roads and exit lanes carry -1 for no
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
    /// Counts include both ends: corner to corner on a 3 by 3 grid is four steps and so five nodes.
    /// A search from a node to itself gives that one node, even on a wall. In the fifth picture the
    /// only way is (0,0), (1,0), (1,1), (2,1), which makes four.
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
        // A missing path makes the right side null, which matches the null expected for
        // unreachable targets.
        Assert.Equal(count, path?.Count);
        if (path == null)
            return;
        Assert.Equal(new GridPoint(fx, fy), path[0].point);
        Assert.Equal(new GridPoint(tx, ty), path[^1].point);
        // Neighbours one step apart rule out diagonal moves and gaps, which the count alone would
        // not show.
        for (int i = 1; i < path.Count; i++)
            Assert.Equal(1, GridPoint.Manhattan(path[i - 1].point, path[i].point));
    }

    [Fact]
    public void A_blocked_queue_place_is_never_on_a_path_until_it_is_unblocked()
    {
        IslandMap map = Draw(".q.", "...");
        MapNode place = map.GetNode(new GridPoint(1, 0));
        place.block = true;
        // Searching again on the same map shows that the block also holds after earlier searches.
        // The way round through the lower row has five nodes.
        for (int round = 0; round < 3; round++)
            Assert.DoesNotContain(place, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 0), null, null)!);
        place.block = false;
        // With the block gone, the straight path of three nodes over the queue place is the
        // shortest again.
        Assert.Contains(place, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 0), null, null)!);
    }

    [Fact]
    public void Leaving_over_exit_lanes_and_roads_goes_round_a_shorter_queue_and_counter()
    {
        IslandMap map = Draw(".qco", "....");
        List<MapNode> path = map.FindPath(new GridPoint(0, 0), new GridPoint(3, 0), null, s_OutAndRoad)!;
        Assert.All(path, node => Assert.Contains(node.type, s_OutAndRoad));
        // The straight way has four nodes but crosses the queue and the counter. The allowed one
        // goes down, along the lower row and up to the exit lane: six nodes.
        Assert.Equal(6, path.Count);
        // The target here is the counter itself, whose type is not allowed, so no path may end on
        // it.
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
        // The test never calls a leave method: entering the second node makes the first one report
        // the leave, and it does so before the second reports the enter.
        Assert.Equal(["NODE_ENTER (0,0)", "NODE_LEAVE (0,0)", "NODE_ENTER (1,0)"], heard);
        Assert.Empty(map.GetNode(new GridPoint(0, 0)).entities);
        Assert.Same(walker, map.GetNode(new GridPoint(1, 0)).entity);
    }

    [Fact]
    public void A_search_after_a_failed_one_finds_its_path_from_clean_buffers()
    {
        IslandMap map = Draw("...", ".#.", "...");
        // The target is the wall in the middle, so this search fails after it has had nodes to
        // visit.
        Assert.Null(map.FindPath(new GridPoint(0, 0), new GridPoint(1, 1), null, null));
        Assert.Equal(5, map.FindPath(new GridPoint(0, 0), new GridPoint(2, 2), null, null)!.Count);
    }

    [Fact]
    public void On_three_hundred_random_mazes_every_path_is_as_short_as_a_breadth_first_search_finds()
    {
        // A fixed seed gives the same mazes on each run, so a maze named in a failure message can
        // be produced again.
        var random = new Random(20261223);
        for (int maze = 0; maze < 300; maze++)
        {
            // The upper bound is exclusive, so sides run from 2 to 40. The share of walls lies
            // between 15 and 45 percent, which yields both open and cut-off mazes.
            int width = random.Next(2, 41);
            int height = random.Next(2, 41);
            double walls = 0.15 + random.NextDouble() * 0.3;
            string[] picture = [.. Enumerable.Range(0, height).Select(_ =>
                new string([.. Enumerable.Range(0, width).Select(_ => random.NextDouble() < walls ? '#' : '.')]))];
            var roads = new List<GridPoint>();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (picture[y][x] == '.')
                        roads.Add(new GridPoint(x, y));
                }
            }
            // A maze of walls only offers no start or target to draw.
            if (roads.Count == 0)
                continue;
            IslandMap map = Draw(picture);
            // Three searches share one map, so leftovers of one search would show in the next.
            for (int search = 0; search < 3; search++)
            {
                GridPoint from = roads[random.Next(roads.Count)];
                GridPoint to = roads[random.Next(roads.Count)];
                int? shortest = BreadthFirstNodeCount(picture, from, to);

                List<MapNode>? path = map.FindPath(from, to, null, null);

                string where = $"maze {maze} ({width}x{height}) from {from} to {to}:\n" + string.Join("\n", picture);
                // Two nulls are equal here, so an unreachable target passes only when both
                // searches agree on it.
                Assert.True(shortest == path?.Count, where);
                if (path == null)
                    continue;
                Assert.Equal(from, path[0].point);
                Assert.Equal(to, path[^1].point);
                // A path of the right length could still jump or cross a wall, so each step is
                // checked against the picture.
                for (int i = 1; i < path.Count; i++)
                    Assert.True(GridPoint.Manhattan(path[i - 1].point, path[i].point) == 1 && picture[path[i].point.y][path[i].point.x] == '.', where);
            }
        }
    }

    /// <summary>The nodes of a shortest four-way path, both ends counted; null when the target cannot be reached.</summary>
    private static int? BreadthFirstNodeCount(string[] picture, GridPoint from, GridPoint to)
    {
        // Also serves as the set of visited points. The start counts as 1, so the values are
        // numbers of nodes and not of steps.
        var distance = new Dictionary<GridPoint, int> { [from] = 1 };
        var frontier = new Queue<GridPoint>([from]);
        while (frontier.Count > 0)
        {
            GridPoint at = frontier.Dequeue();
            // The queue hands out points in order of distance, so the first time the target comes
            // up its count is the smallest.
            if (at == to)
                return distance[at];
            foreach (GridPoint next in (GridPoint[])[new(at.x + 1, at.y), new(at.x - 1, at.y), new(at.x, at.y + 1), new(at.x, at.y - 1)])
            {
                // The bounds are tested before the picture is read, as the condition stops at the
                // first part that holds.
                if (next.y < 0 || next.y >= picture.Length || next.x < 0 || next.x >= picture[0].Length || picture[next.y][next.x] != '.' || distance.ContainsKey(next))
                    continue;
                distance[next] = distance[at] + 1;
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    [Fact]
    public void The_heap_gives_back_the_smallest_score_first_also_after_scores_were_lowered_and_keeps_every_slot_known()
    {
        var random = new Random(7);
        // One heap serves all 50 rounds and is given up to 199 nodes, well above the 16 it is made
        // with.
        var heap = new PathHeap(16);
        for (int round = 0; round < 50; round++)
        {
            var nodes = Enumerable.Range(0, random.Next(1, 200)).Select(i => new PathNode(i, 0, null!) { F = random.Next(0, 50) }).ToList();
            foreach (PathNode node in nodes)
                heap.Push(node);
            foreach (PathNode node in nodes.Where(_ => random.NextDouble() < 0.3))
            {
                // The score changes while the node sits in the heap, so Update must follow at once
                // to put it back in order. The change may be zero, and the new score may be
                // negative.
                node.F -= random.Next(0, 60);
                heap.Update(node);
            }
            Assert.Equal(nodes.Count, heap.Count);

            var popped = new List<double>();
            while (heap.Count > 0)
            {
                PathNode top = heap.Pop();
                // A popped node must no longer claim a slot in the heap.
                Assert.Equal(-1, top.Index);
                popped.Add(top.F);
            }

            // Only scores are compared, so nodes with equal scores may come out in any order.
            Assert.Equal(nodes.Select(node => node.F).Order(), popped);
        }
    }

    private sealed class TestWalker : Orvanta.Game.World.Entity;
}
