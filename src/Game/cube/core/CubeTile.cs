using System.Numerics;
using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>One tile of a face.</summary>
public sealed class CubeTile : CubeTileBase
{
    private readonly Dictionary<Direction, CubeEdgeTile> m_Edges = new();

    public CubeTile(CubePosition pos, int index, Vector3 faceLocalPosition)
    {
        this.pos = pos;
        this.index = index;
        this.faceLocalPosition = faceLocalPosition;
    }

    public CubePosition pos { get; }

    /// <summary>Dense number of the tile over the whole cube (face-major, then row, then column), for bit sets and arrays.</summary>
    public int index { get; }

    /// <summary>Placement within its face.</summary>
    public Vector3 faceLocalPosition { get; }

    /// <summary>Position in the cube's own space: where the figure is moved to.</summary>
    public Vector3 localPosition { get; internal set; }

    public IReadOnlyDictionary<Direction, CubeEdgeTile> Edges => m_Edges;

    internal void AddEdge(Direction side) => m_Edges[side] = new CubeEdgeTile(this, side);

    /// <summary>Walls are marked after the border pieces exist, so they follow here.</summary>
    internal void SetBlocked(bool value)
    {
        blocked = value;
        foreach (CubeEdgeTile edge in m_Edges.Values)
            edge.blocked = value;
    }

    public void setEdgePassed()
    {
        Log.Debug("setEdgePassed:{0}", pos);
        foreach (CubeEdgeTile edge in m_Edges.Values)
            edge.filled = true;
    }

    public override string ToString() => pos.ToString();
}
