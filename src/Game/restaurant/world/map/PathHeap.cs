namespace Orvanta.Game.World;

/// <summary>
/// The open list: a binary min-heap on F in which every element knows its own slot. Equal F values never
/// swap, so among equally good nodes the heap's shape decides and a left child wins over an equal right one.
/// </summary>
public sealed class PathHeap(int capacity)
{
    private readonly List<PathNode> m_Items = new(capacity);

    public int Count => m_Items.Count;

    public void Clear()
    {
        for (int i = 0; i < m_Items.Count; i++)
            m_Items[i].Index = -1;
        m_Items.Clear();
    }

    public void Push(PathNode item)
    {
        item.Index = m_Items.Count;
        m_Items.Add(item);
        SiftUp(item);
    }

    /// <summary>Never called on an empty heap.</summary>
    public PathNode Pop()
    {
        PathNode top = m_Items[0];
        int last = m_Items.Count - 1;
        m_Items[0] = m_Items[last];
        m_Items[0].Index = 0;
        m_Items.RemoveAt(last);
        top.Index = -1;
        int a = 0;
        int count = m_Items.Count;
        while (true)
        {
            int c = a;
            int left = 2 * a + 1;
            int right = 2 * a + 2;
            if (left < count && Compare(m_Items[a], m_Items[left]) > 0)
                c = left;
            if (right < count && Compare(m_Items[c], m_Items[right]) > 0)
                c = right;
            if (c == a)
                break;
            Swap(a, c);
            a = c;
        }
        return top;
    }

    /// <summary>Restores the order after the item's F decreased.</summary>
    public void Update(PathNode item) => SiftUp(item);

    private void SiftUp(PathNode item)
    {
        int i = item.Index;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (Compare(item, m_Items[parent]) >= 0)
                break;
            Swap(i, parent);
            i = parent;
        }
    }

    private static int Compare(PathNode a, PathNode b) => a.F < b.F ? -1 : a.F > b.F ? 1 : 0;

    private void Swap(int i, int j)
    {
        (m_Items[i], m_Items[j]) = (m_Items[j], m_Items[i]);
        m_Items[i].Index = i;
        m_Items[j].Index = j;
    }
}
