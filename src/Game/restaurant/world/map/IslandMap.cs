/*
 * Holds the island as a grid of nodes and answers where a position's counter and queue are and how
 * to walk between cells. Create makes the scene object and calls Build, which must run before the
 * grid or paths are used, since Layout, mapData and the finder are null until then. Both FindPath
 * overloads end in the same AStarFinder. OnEntityEnterNode and OnEntityLeaveNode pass movements on
 * to the listeners of MapEventListener.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The island grid: one node per cell typed from the layout, the entry and exit, each position's counter
/// and queue places, who stands where, and the path finder.
/// </summary>
public sealed class IslandMap : Component
{
    private static readonly MapNodeType[] s_NoTypes = [];

    /// <summary>
    /// Queue places by shop position, each list in layout order. Queue cells with a negative index
    /// are typed on the grid but not listed here.
    /// </summary>
    private readonly Dictionary<int, List<MapNode>> queueNodes = new();
    private readonly Dictionary<int, IQueueButton> m_QueueButtons = new();
    private readonly List<MapNode> m_PathBuffer = new();
    /// <summary>
    /// Reused for each enter event, as m_LeaveArgs is for leaving, so a listener should read what
    /// it needs during the call and not keep the object.
    /// </summary>
    private readonly EnterNodeArgs m_EnterArgs = new();
    private readonly LeaveNodeArgs m_LeaveArgs = new();
    private AStarFinder astarFinder = null!;
    private bool m_ButtonsCollected;

    public IslandLayout Layout { get; private set; } = null!;

    public Vector3 basePoint => Layout.basePoint;

    public int rowNum => Layout.rowNum;

    public int colNum => Layout.colNum;

    public float nodeSize => Layout.nodeSize;

    public List<SerializeRoadNodeData> roadNodes => Layout.roadNodes;

    public List<ShopConfig> shopConfigs => Layout.shopConfigs;

    public MapNode[,] mapData { get; private set; } = null!;

    /// <summary>
    /// Build appends to this list and to queueNodes without clearing them, so it should run once
    /// per map.
    /// </summary>
    public List<MapNode> orderPoints { get; } = new();

    public MapNode EnterMapNode { get; private set; } = null!;

    public MapNode ExitNode { get; private set; } = null!;

    public IReadOnlyDictionary<int, IQueueButton> QueueButtons
    {
        get
        {
            // Buttons are looked up on the first read and then cached; they must be in the
            // hierarchy by then, as later ones are not picked up.
            CollectQueueButtons();
            return m_QueueButtons;
        }
    }

    public event EventHandler<MapEventArgs>? MapEventListener;

    /// <summary>The island's map object with its entrance and queue marker points, built from the layout.</summary>
    public static IslandMap Create(Scene scene, IslandLayout layout)
    {
        var root = scene.CreateRoot("IslandMap");
        var map = root.AddComponent<IslandMap>();
        map.Build(layout);
        // The entrance and the markers become named children of the map, such as "queue_3" for
        // position 3, placed relative to the map's root.
        GameObject.CreateChild(root.Transform, "entrance").Transform.LocalPosition = layout.GridToWorld(layout.Entrance);
        foreach (KeyValuePair<int, Vector2> marker in layout.QueueMarkers)
            GameObject.CreateChild(root.Transform, "queue_" + marker.Key).Transform.LocalPosition = layout.GridToWorld(marker.Value);
        return map;
    }

    public void Build(IslandLayout layout)
    {
        // Both sizes are checked before anything is assigned, so a rejected layout leaves the map
        // unchanged.
        if (layout.rowNum < 1)
            throw new InvalidOperationException($"rowNum isValid,current value:{layout.rowNum}");
        if (layout.colNum < 1)
            throw new InvalidOperationException($"colNum isValid,current value:{layout.colNum}");
        Layout = layout;
        mapData = new MapNode[layout.rowNum, layout.colNum];
        for (int x = 0; x < layout.rowNum; x++)
        {
            for (int y = 0; y < layout.colNum; y++)
            {
                // The second component holds world Z, not height. With base (1, 0, 2) and node
                // size 0.8, cell (2,3) lies at (2.6, 4.4).
                var pos = new Vector2(layout.basePoint.X + layout.nodeSize * x, layout.basePoint.Z + layout.nodeSize * y);
                mapData[x, y] = new MapNode(this, new GridPoint(x, y), pos);
            }
        }
        foreach (SerializeRoadNodeData data in layout.roadNodes)
        {
            // The cell must lie inside the grid; one outside it throws here. The same holds for
            // the entry and exit below.
            MapNode node = mapData[data.x, data.y];
            node.type = data.type;
            node.shopIndex = data.shopIndex;
            if (data.type == MapNodeType.Shop)
                orderPoints.Add(node);
            if (data.type == MapNodeType.Queue && data.shopIndex >= 0)
            {
                if (!queueNodes.TryGetValue(data.shopIndex, out List<MapNode>? list))
                    queueNodes[data.shopIndex] = list = new List<MapNode>();
                list.Add(node);
            }
        }
        EnterMapNode = mapData[layout.Entry.x, layout.Entry.y];
        ExitNode = mapData[layout.Exit.x, layout.Exit.y];
        // The finder takes its node references from mapData now, so the grid must be filled first.
        // It keeps the same node objects, so replacing an element of mapData later would not reach
        // it.
        astarFinder = new AStarFinder(mapData);
    }

    public MapNode GetNode(GridPoint point) => mapData[point.x, point.y];

    public ShopConfig? GetShopConfigByIndex(int position) => shopConfigs.Find(c => c.shopIndex == position);

    public MapNode? GetShoppingPoint(int position)
    {
        // Returns the first counter in layout order, or null when the position has none.
        foreach (MapNode node in orderPoints)
        {
            if (node.shopIndex == position)
                return node;
        }
        return null;
    }

    /// <summary>
    /// Hands out the stored list itself, so a caller that changes it changes the map's queue; null
    /// when the position has no queue cells.
    /// </summary>
    public List<MapNode>? GetQueueNodes(int position) => queueNodes.GetValueOrDefault(position);

    public IQueueButton? GetSceneQueueCompoment(int position) => QueueButtons.GetValueOrDefault(position);

    /// <summary>The nodes from start to end, both included; null when no path exists.</summary>
    public List<MapNode>? FindPath(GridPoint from, GridPoint to, Entity? entity, MapNodeType[]? validTypes)
    {
        if (!FindPath(from, to, entity, validTypes, m_PathBuffer))
            return null;
        // Copied because the next call to this overload overwrites m_PathBuffer.
        return new List<MapNode>(m_PathBuffer);
    }

    /// <summary>Fills the caller's list, so a walker that keeps its list searches without allocating.</summary>
    public bool FindPath(GridPoint from, GridPoint to, Entity? entity, MapNodeType[]? validTypes, List<MapNode> result) =>
        astarFinder.FindPath(from, to, new NodeSearchObject(entity, validTypes ?? s_NoTypes), result);

    /// <summary>
    /// Removes the shop buildings the island scene was laid out with (those carrying shop layout settings) and
    /// switches every queue button off; the running shops stand in the entity groups, outside the scene.
    /// </summary>
    public void Clear()
    {
        var placeholders = new List<GameObject>();
        CollectPlaceholders(GameObject.Scene, placeholders);
        // Destroying starts only after the whole scene has been walked, so the hierarchy does not
        // change during the search.
        foreach (GameObject placeholder in placeholders)
            GameObject.Destroy(placeholder);
        foreach (IQueueButton button in QueueButtons.Values)
            button.SetEnable(false);
    }

    /// <summary>Nobody stands anywhere.</summary>
    public void Reset()
    {
        foreach (MapNode node in mapData)
            node.Clear();
    }

    public void OnEntityEnterNode(MapNode node, Entity entity) => MapEventListener?.Invoke(this, m_EnterArgs.Set(node, entity));

    public void OnEntityLeaveNode(MapNode node, Entity entity) => MapEventListener?.Invoke(this, m_LeaveArgs.Set(node, entity));

    private void CollectQueueButtons()
    {
        if (m_ButtonsCollected)
            return;
        // Set before the search, so it runs only once even when it finds no buttons.
        m_ButtonsCollected = true;
        foreach (IQueueButton button in GameObject.GetComponentsInChildren<IQueueButton>(includeInactive: true))
        {
            // For a repeated position the first button found stays, and the other is logged and
            // left out, so Clear does not switch it off.
            if (!m_QueueButtons.TryAdd(button.shopIndex, button))
                Log.Error("[IslandMap]Two queue buttons for position {0}.", button.shopIndex);
        }
    }

    private static void CollectPlaceholders(Scene? scene, List<GameObject> result)
    {
        if (scene == null)
            return;
        foreach (GameObject root in scene.RootObjects)
            CollectPlaceholders(root, result);
    }

    private static void CollectPlaceholders(GameObject gameObject, List<GameObject> result)
    {
        // The search stops at a match: its children go unvisited, so a building nested inside
        // another is not listed separately.
        if (gameObject.GetComponent<IslandShopConfigHelper>() != null)
        {
            result.Add(gameObject);
            return;
        }
        foreach (Transform child in gameObject.Transform.Children)
            CollectPlaceholders(child.GameObject, result);
    }
}
