namespace com.tavrin.Orvanta;

/// <summary>A bordering face and the side of it that touches this face.</summary>
public sealed class CubeFaceEdge
{
    public CubeFaceEdge(CubeFace face, Direction side)
    {
        this.face = face;
        this.side = side;
    }

    public CubeFace face { get; }

    public Direction side { get; }
}
