using System.Numerics;

namespace Orvanta.Desktop.Rendering;

/// <summary>The copies of one shape and lighting that a frame draws with a single instanced call.</summary>
public sealed class MeshBatch
{
    private Matrix4x4[] m_Transforms = new Matrix4x4[16];
    private float[] m_Distances = new float[16];

    public MeshBatchKey Key { get; private set; }

    public int Count { get; private set; }

    /// <summary>How many shapes it holds before it must grow.</summary>
    public int Capacity => m_Transforms.Length;

    /// <summary>Distance from the eye to the nearest copy; batches are drawn near to far.</summary>
    public float Nearest { get; private set; }

    public ReadOnlySpan<Matrix4x4> Transforms => m_Transforms.AsSpan(0, Count);

    /// <summary>Empties the batch for another key; the transform buffer is kept, so a warm frame allocates nothing.</summary>
    public void Reset(MeshBatchKey key)
    {
        Key = key;
        Count = 0;
        Nearest = float.MaxValue;
    }

    public void Add(in Matrix4x4 tintedTransform, float distance)
    {
        Nearest = MathF.Min(Nearest, distance);
        if (Count == m_Transforms.Length)
        {
            Array.Resize(ref m_Transforms, Count * 2);
            Array.Resize(ref m_Distances, Count * 2);
        }
        m_Distances[Count] = distance;
        m_Transforms[Count++] = tintedTransform;
    }

    /// <summary>Puts the copies in order near to far, so nearer ones hide what lies behind before it is shaded.</summary>
    public void SortNearFirst() => m_Distances.AsSpan(0, Count).Sort(m_Transforms.AsSpan(0, Count));
}
