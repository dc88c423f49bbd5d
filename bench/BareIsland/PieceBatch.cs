using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>The copies of one mesh, lighting and facing that one instanced call draws, each with its colour in its matrix.</summary>
public sealed class PieceBatch(int mesh, bool lit, bool twoSided)
{
    private Matrix4x4[] m_Transforms = new Matrix4x4[16];
    private float[] m_Distances = new float[16];

    public int Mesh => mesh;
    public bool Lit => lit;
    public bool TwoSided => twoSided;
    public int Count { get; set; }
    public float Nearest => Count == 0 ? float.MaxValue : m_Distances[0];
    public Matrix4x4[] Transforms => m_Transforms;

    public void Add(in Matrix4x4 tinted, float distance)
    {
        if (Count == m_Transforms.Length)
        {
            Array.Resize(ref m_Transforms, Count * 2);
            Array.Resize(ref m_Distances, Count * 2);
        }
        m_Distances[Count] = distance;
        m_Transforms[Count++] = tinted;
    }

    public void SortNearFirst() => Array.Sort(m_Distances, m_Transforms, 0, Count);
}
