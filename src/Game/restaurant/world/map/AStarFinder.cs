/*
 * Finds a shortest walkable path between two cells by taking the open node the heap yields next
 * and letting Visit examine its four neighbours. Per-cell state lives in flat arrays indexed by
 * Cell, while costs sit on the path nodes themselves. FindPath resets what the previous search
 * left, searches, then follows the parents back from the end. All this state is shared between
 * calls, so one finder can run only one search at a time.
 */
namespace Orvanta.Game.World;

/// <summary>
/// A* over the four-connected island grid with Manhattan costs. Every buffer is made once for the map and
/// only the cells a search touched are cleared before the next one.
/// </summary>
public sealed class AStarFinder
{
    private readonly int m_Rows;
    private readonly int m_Cols;
    private readonly PathNode[] m_Nodes;
    private readonly bool[] m_Closed;
    private readonly bool[] m_Open;
    /// <summary>
    /// Keeps m_Touched free of duplicates, so it never holds more entries than there are cells.
    /// </summary>
    private readonly bool[] m_TouchedFlag;
    private readonly List<int> m_Touched;
    private readonly PathNode?[] m_Parent;
    private readonly PathHeap m_Heap;
    private readonly List<MapNode> m_Reverse;

    public AStarFinder(MapNode[,] grid)
    {
        m_Rows = grid.GetLength(0);
        m_Cols = grid.GetLength(1);
        int cells = m_Rows * m_Cols;
        m_Nodes = new PathNode[cells];
        for (int x = 0; x < m_Rows; x++)
        {
            for (int y = 0; y < m_Cols; y++)
                m_Nodes[Cell(x, y)] = new PathNode(x, y, grid[x, y]);
        }
        m_Closed = new bool[cells];
        m_Open = new bool[cells];
        m_TouchedFlag = new bool[cells];
        m_Touched = new List<int>(cells);
        m_Parent = new PathNode?[cells];
        m_Heap = new PathHeap(cells);
        m_Reverse = new List<MapNode>(cells);
    }

    /// <summary>Fills result with the nodes from start to end, both included; false (result empty) when there is no path.</summary>
    public bool FindPath(GridPoint from, GridPoint to, in NodeSearchObject context, List<MapNode> result)
    {
        result.Clear();
        PathNode s = m_Nodes[Cell(from.x, from.y)];
        PathNode e = m_Nodes[Cell(to.x, to.y)];
        // Answered before any search, so this case succeeds even when the cell itself is not
        // walkable.
        if (s == e)
        {
            result.Add(s.node);
            return true;
        }
        // Clearing happens at the start of a search, not at its end, so the early returns below
        // may leave their state behind.
        Reset();
        s.G = 0;
        s.H = GridPoint.Manhattan(s.Point, e.Point);
        s.F = s.H;
        Touch(s);
        m_Open[Cell(s.x, s.y)] = true;
        m_Heap.Push(s);
        while (true)
        {
            if (m_Heap.Count == 0)
                return false;
            PathNode c = m_Heap.Pop();
            // The search ends when the end node is popped, not when it is first seen, because a
            // cheaper way to it could still turn up while it waits in the heap.
            if (c == e)
                break;
            int cell = Cell(c.x, c.y);
            m_Open[cell] = false;
            m_Closed[cell] = true;
            Visit(c, c.x, c.y - 1, e, context);
            Visit(c, c.x - 1, c.y, e, context);
            Visit(c, c.x + 1, c.y, e, context);
            Visit(c, c.x, c.y + 1, e, context);
        }
        m_Reverse.Clear();
        // Walks from the end back to the start, which gives the path reversed; the loop below
        // turns it round.
        for (PathNode? n = e; n != null; n = n == s ? null : m_Parent[Cell(n.x, n.y)])
            m_Reverse.Add(n.node);
        for (int i = m_Reverse.Count - 1; i >= 0; i--)
            result.Add(m_Reverse[i]);
        return true;
    }

    private void Visit(PathNode c, int x, int y, PathNode e, in NodeSearchObject context)
    {
        if (x < 0 || y < 0 || x >= m_Rows || y >= m_Cols)
            return;
        int cell = Cell(x, y);
        PathNode n = m_Nodes[cell];
        // The end node is tested here like any other, so an unwalkable end gives no path. The
        // start node never passes this test.
        if (m_Closed[cell] || !context.IsWalkable(n.node))
            return;
        // Neighbours are one apart, so this is the cost of c plus 1. An open node is changed only
        // by a strictly lower cost; on a tie the parent found first stays.
        double t = c.G + GridPoint.Manhattan(c.Point, n.Point);
        bool isNew = !m_Open[cell];
        if (isNew)
            m_Open[cell] = true;
        else if (!(t < n.G))
            return;
        m_Parent[cell] = c;
        Touch(n);
        n.G = t;
        n.H = GridPoint.Manhattan(n.Point, e.Point);
        n.F = n.G + n.H;
        // A node already in the heap must be moved to fit its lowered F; pushing it again would
        // enter it twice.
        if (isNew)
            m_Heap.Push(n);
        else
            m_Heap.Update(n);
    }

    private void Touch(PathNode n)
    {
        int cell = Cell(n.x, n.y);
        if (m_TouchedFlag[cell])
            return;
        m_TouchedFlag[cell] = true;
        m_Touched.Add(cell);
    }

    /// <summary>Only the cells the last search touched can hold state.</summary>
    private void Reset()
    {
        for (int i = 0; i < m_Touched.Count; i++)
        {
            int cell = m_Touched[i];
            m_Closed[cell] = false;
            m_Open[cell] = false;
            m_TouchedFlag[cell] = false;
            m_Parent[cell] = null;
        }
        m_Touched.Clear();
        m_Heap.Clear();
    }

    /// <summary>
    /// Row-major index: with 5 columns, cell (2,3) becomes 2 * 5 + 3 = 13.
    /// </summary>
    private int Cell(int x, int y) => x * m_Cols + y;
}
