using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>A frame's instanced draws, one batch per key; the batches are kept from frame to frame, so a warm frame allocates nothing.</summary>
public sealed class MeshBatches
{
    private static readonly Comparison<MeshBatch> s_NearFirst = static (a, b) => a.Nearest.CompareTo(b.Nearest);

    private readonly Dictionary<MeshBatchKey, MeshBatch> m_ByKey = new();
    private readonly List<MeshBatch> m_Batches = new();
    private int m_Used;

    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(m_Batches)[..m_Used];

    /// <summary>How many shapes the batches made so far hold before they must grow.</summary>
    public int Capacity
    {
        get
        {
            int capacity = 0;
            foreach (MeshBatch batch in m_Batches)
                capacity += batch.Capacity;
            return capacity;
        }
    }

    public void Clear()
    {
        m_ByKey.Clear();
        m_Used = 0;
    }

    public void Add(MeshBatchKey key, in Matrix4x4 tintedTransform, float distance) => For(key).Add(tintedTransform, distance);

    /// <summary>
    /// Near to far, batches and the copies in each, so the depth test turns away hidden pixels of the ground before
    /// they are shaded. Sorted as a span: a list sorted by a comparer wraps it in a new delegate each time.
    /// </summary>
    public void SortNearFirst()
    {
        var batches = CollectionsMarshal.AsSpan(m_Batches)[..m_Used];
        foreach (MeshBatch batch in batches)
            batch.SortNearFirst();
        batches.Sort(s_NearFirst);
    }

    private MeshBatch For(MeshBatchKey key)
    {
        if (m_ByKey.TryGetValue(key, out var batch))
            return batch;
        if (m_Used == m_Batches.Count)
            m_Batches.Add(new MeshBatch());
        batch = m_Batches[m_Used++];
        batch.Reset(key);
        m_ByKey.Add(key, batch);
        return batch;
    }
}
