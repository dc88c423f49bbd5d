/*
 * Turns the layout text into the points and lists that IslandMap builds from. Parse goes through
 * the lines, switches on the first word and leaves the longer entries to AddRun, AddShop and
 * AddRoute. Order in the text matters: node entries are kept in sequence, and a home line has to
 * precede the route lines that take their height from it. Cells are not compared with the grid
 * size here; IslandMap.Build indexes its array with them directly.
 */
using System.Globalization;
using System.Numerics;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The island's stored layout: grid, road and lanes, shop positions with their counters and queues, the
/// queue markers, the entrance, and the money collector's home and flight routes. Read from a text asset
/// of one keyword per line; corner lists are filled in node by node.
/// </summary>
public sealed class IslandLayout
{
    public const string AssetPath = "Assets/Restaurant/Islands/island_1";

    public int rowNum { get; private set; }

    public int colNum { get; private set; }

    /// <summary>
    /// World position of cell (0,0). Grid x runs along world X and grid y along world Z, as
    /// GridToWorld shows.
    /// </summary>
    public Vector3 basePoint { get; private set; }

    /// <summary>
    /// The initial value applies when the text has no node line.
    /// </summary>
    public float nodeSize { get; private set; } = 0.8f;

    public GridPoint Entry { get; private set; }

    public GridPoint Exit { get; private set; }

    /// <summary>Grid point (fractional) of the island entrance that calls visitors when tapped.</summary>
    public Vector2 Entrance { get; private set; }

    /// <summary>
    /// Kept in text order. IslandMap applies the entries one after another, so for a repeated cell
    /// the last type and index win, and queue places keep this order.
    /// </summary>
    public List<SerializeRoadNodeData> roadNodes { get; } = new();

    public List<ShopConfig> shopConfigs { get; } = new();

    /// <summary>Grid point (fractional) of each position's queue marker.</summary>
    public Dictionary<int, Vector2> QueueMarkers { get; } = new();

    public Vector3 CollectorHome { get; private set; }

    public Dictionary<int, FlightRoute> Routes { get; } = new();

    /// <summary>The ground point of a (fractional) grid point.</summary>
    public Vector3 GridToWorld(Vector2 grid) =>
        new(basePoint.X + nodeSize * grid.X, basePoint.Y, basePoint.Z + nodeSize * grid.Y);

    public static IslandLayout Parse(string text)
    {
        var layout = new IslandLayout();
        float height = 0f;
        int lineNumber = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNumber++;
            // Trimming also removes the carriage return left by Windows line endings.
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            string[] w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (w[0])
                {
                    case "grid": layout.rowNum = Int(w[1]); layout.colNum = Int(w[2]); break;
                    case "base": layout.basePoint = new Vector3(Float(w[1]), Float(w[2]), Float(w[3])); break;
                    case "node": layout.nodeSize = Float(w[1]); break;
                    case "entry": layout.Entry = new GridPoint(Int(w[1]), Int(w[2])); break;
                    case "exit": layout.Exit = new GridPoint(Int(w[1]), Int(w[2])); break;
                    case "entrance": layout.Entrance = new Vector2(Float(w[1]), Float(w[2])); break;
                    case "road": layout.AddRun(w, 1, MapNodeType.Road, -1); break;
                    // The word count tells the two forms apart. "out 3 4 3 9" has five words, so
                    // it is all coordinates and belongs to no shop; "out 2 3 4 3 9" has six, so
                    // the 2 is a shop index. This guarded case must stay above the plain one.
                    case "out" when w.Length % 2 == 1: layout.AddRun(w, 1, MapNodeType.Out, -1); break;
                    case "out": layout.AddRun(w, 2, MapNodeType.Out, Int(w[1])); break;
                    case "queue": layout.AddRun(w, 2, MapNodeType.Queue, Int(w[1])); break;
                    // The shop index comes first in the text, then the cell, while the node data
                    // takes the cell first.
                    case "counter": layout.roadNodes.Add(new SerializeRoadNodeData(Int(w[2]), Int(w[3]), MapNodeType.Shop, Int(w[1]))); break;
                    case "marker": layout.QueueMarkers[Int(w[1])] = new Vector2(Float(w[2]), Float(w[3])); break;
                    case "shop": layout.AddShop(w); break;
                    case "home":
                        layout.CollectorHome = new Vector3(Float(w[1]), Float(w[2]), Float(w[3]));
                        // Remembered for the route lines that follow; a route read before any home
                        // line gets height 0.
                        height = layout.CollectorHome.Y;
                        break;
                    case "route": layout.AddRoute(w, height); break;
                    default: throw new FormatException($"unknown keyword '{w[0]}'");
                }
            }
            catch (Exception exception) when (exception is FormatException or IndexOutOfRangeException)
            {
                // Malformed numbers, unknown keywords and missing words are reported with the line
                // number, which starts at 1 and counts blank and comment lines too. Other
                // exceptions, such as an int.Parse overflow, pass through unwrapped.
                throw new FormatException($"Island layout line {lineNumber}: {exception.Message}", exception);
            }
        }
        return layout;
    }

    /// <summary>Straight runs between corner points; a corner shared by two runs is stored once.</summary>
    private void AddRun(string[] w, int first, MapNodeType type, int shopIndex)
    {
        GridPoint? previous = null;
        // Reads coordinate pairs from index first onwards; a last word without a partner is
        // ignored.
        for (int i = first; i + 1 < w.Length; i += 2)
        {
            var corner = new GridPoint(Int(w[i]), Int(w[i + 1]));
            if (previous is not GridPoint from)
            {
                roadNodes.Add(new SerializeRoadNodeData(corner.x, corner.y, type, shopIndex));
            }
            else
            {
                // A step may change only one coordinate, which keeps a run's cells four-connected
                // as the path finder needs.
                if (from.x != corner.x && from.y != corner.y)
                    throw new FormatException($"run from {from} to {corner} is not straight");
                int steps = GridPoint.Manhattan(from, corner);
                int dx = Math.Sign(corner.x - from.x);
                int dy = Math.Sign(corner.y - from.y);
                // Starts at 1 because the previous corner is already stored. From (3,4) to (3,9)
                // there are 5 steps with dx 0 and dy 1, adding (3,5) to (3,9). A repeated corner
                // gives 0 steps and adds nothing.
                for (int s = 1; s <= steps; s++)
                    roadNodes.Add(new SerializeRoadNodeData(from.x + dx * s, from.y + dy * s, type, shopIndex));
            }
            previous = corner;
        }
    }

    private void AddShop(string[] w)
    {
        // Given in degrees and converted to radians below, so 90 becomes a quarter turn about the
        // vertical axis.
        float turn = Float(w[5]);
        shopConfigs.Add(new ShopConfig
        {
            shopIndex = Int(w[1]),
            shopId = Int(w[2]),
            position = new Vector3(Float(w[3]), 0f, Float(w[4])),
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f),
        });
    }

    private void AddRoute(string[] w, float height)
    {
        int index = Int(w[1]);
        // The "to" and "away" lines of one position share a route object, and a further line in
        // the same direction appends to its points.
        if (!Routes.TryGetValue(index, out FlightRoute? route))
            Routes[index] = route = new FlightRoute();
        List<Vector3> points = w[2] switch
        {
            "to" => route.GoShopWayPoints,
            "away" => route.RetreatWayPoints,
            _ => throw new FormatException($"route direction '{w[2]}' is neither 'to' nor 'away'"),
        };
        // Each pair is world X and Z, not grid cells; the height is the same for all points of the
        // line.
        for (int i = 3; i + 1 < w.Length; i += 2)
            points.Add(new Vector3(Float(w[i]), height, Float(w[i + 1])));
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps "0.8" readable on devices whose locale writes a decimal comma.
    /// </summary>
    private static float Float(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
