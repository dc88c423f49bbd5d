using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>
/// Opaque pieces in view, gathered into one instanced draw per mesh, lighting and facing; each copy carries its colour
/// in the spare bottom row of its matrix. Batches and the copies in each go near to far, so the depth test turns away
/// what lies behind before it is shaded.
/// </summary>
public sealed class PieceBatches
{
    private readonly Dictionary<(int Mesh, bool Lit, bool TwoSided), PieceBatch> m_ByKey = new();
    private readonly List<PieceBatch> m_Used = new();

    public IReadOnlyList<PieceBatch> Batches => m_Used;

    public void Clear()
    {
        foreach (PieceBatch batch in m_Used)
            batch.Count = 0;
        m_Used.Clear();
    }

    public void Add(in RecordedPiece piece, float distance)
    {
        var key = (piece.Mesh, piece.Lit, piece.TwoSided);
        if (!m_ByKey.TryGetValue(key, out var batch))
            m_ByKey.Add(key, batch = new PieceBatch(piece.Mesh, piece.Lit, piece.TwoSided));
        if (batch.Count == 0)
            m_Used.Add(batch);
        batch.Add(Tinted(piece), distance);
    }

    public void SortNearFirst()
    {
        foreach (PieceBatch batch in m_Used)
            batch.SortNearFirst();
        m_Used.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
    }

    public static Matrix4x4 Tinted(in RecordedPiece piece)
    {
        Matrix4x4 m = piece.Transform;
        m.M41 = (byte)(piece.Rgba >> 24) / 255f;
        m.M42 = (byte)(piece.Rgba >> 16) / 255f;
        m.M43 = (byte)(piece.Rgba >> 8) / 255f;
        return m;
    }
}
