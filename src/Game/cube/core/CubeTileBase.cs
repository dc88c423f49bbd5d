namespace com.tavrin.Orvanta;

/// <summary>What a tile and a border piece share: a wall never changes, paint only ever goes on.</summary>
public abstract class CubeTileBase
{
    public bool blocked;
    public bool filled;
}
