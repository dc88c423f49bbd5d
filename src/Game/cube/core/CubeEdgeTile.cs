using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>The piece along one outer border of a border tile; painted when the figure crosses that edge.</summary>
public sealed class CubeEdgeTile : CubeTileBase
{
    public CubeEdgeTile(CubeTile tile, Direction side)
    {
        this.tile = tile;
        this.side = side;
        blocked = tile.blocked;
    }

    public CubeTile tile { get; }

    public Direction side { get; }

    /// <summary>Placement relative to its tile.</summary>
    public Vector3 localPosition => CubeLayout.EdgePiecePosition(side);

    public Vector3 localEulerAngles => CubeLayout.EdgePieceEulerAngles(side);
}
