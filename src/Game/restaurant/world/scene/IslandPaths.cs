/*
 * Lays the walkable grid out as thin blocks just above the grass. Build sorts the layout's nodes
 * by type: Road and Out cells go into a set that Runs splits into straight stretches for Slab,
 * while Queue and Shop cells become tiles at once. QueueRopes then reads the nodes again to fence
 * each shop's queue. Everything is placed through layout.GridToWorld, and small height steps keep
 * kerb, road, centre line and tiles from sharing a surface.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The paved ways of the layout: roads and exit lanes become long slabs over their straight runs of nodes, queue
/// places red tiles between rope posts, counters a welcome mat.
/// </summary>
public static class IslandPaths
{
    /// <summary>
    /// Also the amount by which each slab outgrows its run, so changing it affects how corners
    /// close.
    /// </summary>
    private const float RoadWidth = 2.1f;

    private static readonly Color s_Road = Color.FromHex(0xF1E2C0);
    private static readonly Color s_Kerb = Color.FromHex(0xC9B48A);
    private static readonly Color s_Lane = Color.FromHex(0xE8D3A8);
    private static readonly Color s_Queue = Color.FromHex(0xE97A62);
    private static readonly Color s_Mat = Color.FromHex(0xFFD166);
    private static readonly Color s_Post = Color.FromHex(0xFFC928);

    public static void Build(Transform parent, IslandLayout layout)
    {
        // Road and Out share one set, so a slab can run on from one type into the other, and a
        // cell listed twice counts once.
        var walk = new HashSet<(int X, int Y)>();
        foreach (SerializeRoadNodeData node in layout.roadNodes)
        {
            switch (node.type)
            {
                case MapNodeType.Road:
                case MapNodeType.Out:
                    walk.Add((node.x, node.y));
                    break;
                case MapNodeType.Queue:
                    Tile(parent, layout, node, s_Queue, 0.8f);
                    break;
                case MapNodeType.Shop:
                    Tile(parent, layout, node, s_Mat, 0.95f);
                    break;
            }
        }
        foreach (var (from, to) in Runs(walk))
            Slab(parent, layout, from, to);
        QueueRopes(parent, layout);
    }

    /// <summary>Straight runs covering every node: first the runs along x of two nodes or more, then what is left along y.</summary>
    public static List<((int X, int Y) From, (int X, int Y) To)> Runs(HashSet<(int X, int Y)> nodes)
    {
        var runs = new List<((int, int), (int, int))>();
        var covered = new HashSet<(int, int)>();
        foreach (var (x, y) in nodes.OrderBy(n => n.Y).ThenBy(n => n.X))
        {
            // A run starts where there is no left neighbour but there is a right one. A cell alone
            // in its row is left for the second pass.
            if (nodes.Contains((x - 1, y)) || !nodes.Contains((x + 1, y)))
                continue;
            int end = x;
            while (nodes.Contains((end + 1, y)))
                end++;
            runs.Add(((x, y), (end, y)));
            for (int i = x; i <= end; i++)
                covered.Add((i, y));
        }
        // An L of (0,0), (1,0), (2,0), (2,1), (2,2) gives (0,0)-(2,0) above and (2,1)-(2,2) here,
        // because (2,0) is already covered. A cell with no neighbours becomes a run from itself to
        // itself.
        foreach (var (x, y) in nodes.OrderBy(n => n.X).ThenBy(n => n.Y))
        {
            if (covered.Contains((x, y)) || (nodes.Contains((x, y - 1)) && !covered.Contains((x, y - 1))))
                continue;
            int end = y;
            // Stopping at a covered cell splits a column where a row crosses it, so no cell
            // belongs to two runs.
            while (nodes.Contains((x, end + 1)) && !covered.Contains((x, end + 1)))
                end++;
            runs.Add(((x, y), (x, end)));
            for (int i = y; i <= end; i++)
                covered.Add((x, i));
        }
        return runs;
    }

    private static void Slab(Transform parent, IslandLayout layout, (int X, int Y) from, (int X, int Y) to)
    {
        Vector3 a = layout.GridToWorld(new Vector2(from.X, from.Y)), b = layout.GridToWorld(new Vector2(to.X, to.Y));
        Vector3 center = (a + b) * 0.5f;
        // Each run reaches half a road past its end nodes, so runs meeting at a corner close it.
        float length = Vector3.Distance(a, b) + RoadWidth;
        // Judged on grid cells, so it relies on GridToWorld keeping grid x along world X. A
        // one-cell run counts as not along x and comes out as a square of RoadWidth.
        bool alongX = from.Y == to.Y && from.X != to.X;
        Vector3 size = alongX ? new Vector3(length, 0.06f, RoadWidth) : new Vector3(RoadWidth, 0.06f, length);
        // The kerb shows 0.2 on each side. Its top at 0.05 is below the road's 0.08, so where two
        // runs meet, the road of one covers the kerb of the other.
        Add(parent, "Kerb", PrimitiveShape.Cube, center + new Vector3(0, 0.02f, 0), size + new Vector3(0.4f, 0, 0.4f), s_Kerb);
        Add(parent, "Road", PrimitiveShape.Cube, center + new Vector3(0, 0.05f, 0), size, s_Road);
        Add(parent, "RoadLine", PrimitiveShape.Cube, center + new Vector3(0, 0.085f, 0), alongX ? new Vector3(length - RoadWidth, 0.01f, 0.12f) : new Vector3(0.12f, 0.01f, length - RoadWidth), s_Lane);
    }

    private static void Tile(Transform parent, IslandLayout layout, SerializeRoadNodeData node, Color color, float fraction)
    {
        Vector3 at = layout.GridToWorld(new Vector2(node.x, node.y));
        float side = layout.nodeSize * fraction;
        Add(parent, node.type == MapNodeType.Shop ? "Mat" : "QueueTile", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.06f, 0), new Vector3(side, 0.1f, side), color);
    }

    // Golden posts at both ends of each queue line, so the queue reads as a queue from afar.
    private static void QueueRopes(Transform parent, IslandLayout layout)
    {
        var byShop = new Dictionary<int, List<SerializeRoadNodeData>>();
        foreach (SerializeRoadNodeData node in layout.roadNodes)
        {
            if (node.type != MapNodeType.Queue || node.shopIndex < 0)
                continue;
            if (!byShop.TryGetValue(node.shopIndex, out var list))
                byShop[node.shopIndex] = list = new List<SerializeRoadNodeData>();
            list.Add(node);
        }
        foreach (var line in byShop.Values)
        {
            // The ends are the first and last nodes in roadNodes order, so the layout has to list
            // each queue from one end to the other.
            Vector3 first = layout.GridToWorld(new Vector2(line[0].x, line[0].y));
            Vector3 last = layout.GridToWorld(new Vector2(line[^1].x, line[^1].y));
            Vector3 along = last - first;
            // Turns the line by a right angle on the ground: (4, 0, 0) gives (0, 0, 1) before
            // scaling. At 0.7 of a node the posts clear the queue tile, which reaches 0.4 from its
            // middle.
            Vector3 side = Vector3.Normalize(new Vector3(-along.Z, 0, along.X)) * (layout.nodeSize * 0.7f);
            foreach (Vector3 end in new[] { first, last })
            {
                foreach (Vector3 offset in new[] { side, -side })
                {
                    Add(parent, "QueuePost", PrimitiveShape.Cylinder, end + offset + new Vector3(0, 0.5f, 0), new Vector3(0.14f, 1f, 0.14f), s_Post);
                    Add(parent, "QueuePostTop", PrimitiveShape.Sphere, end + offset + new Vector3(0, 1.05f, 0), new Vector3(0.22f), s_Post);
                }
            }
            foreach (Vector3 offset in new[] { side, -side })
            {
                Vector3 middle = (first + last) * 0.5f + offset + new Vector3(0, 0.85f, 0);
                float length = along.Length();
                // The rope is a box without rotation, so the longer axis picks its direction; it
                // meets the posts when the queue runs straight along X or Z.
                bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
                Add(parent, "QueueRope", PrimitiveShape.Cube, middle, alongX ? new Vector3(length, 0.08f, 0.08f) : new Vector3(0.08f, 0.08f, length), Color.FromHex(0xD7263D));
            }
        }
    }
}
