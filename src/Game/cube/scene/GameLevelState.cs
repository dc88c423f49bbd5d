namespace com.tavrin.Orvanta;

/// <summary>How far a level is painted and where the figure stands between slides.</summary>
public sealed class GameLevelState
{
    public float progress { get; private set; }

    public CubePosition playerPos { get; set; }

    /// <summary>Every tile the figure has arrived on.</summary>
    public HashSet<CubePosition> posPassed { get; } = new();

    /// <summary>Counts a tile the figure arrived on; progress is the painted share of the cube's free tiles.</summary>
    public void AddPassed(CubePosition pos, int freeTileCount)
    {
        posPassed.Add(pos);
        progress = freeTileCount <= 0 ? 1f : Math.Min(posPassed.Count / (float)freeTileCount, 1f);
    }
}
