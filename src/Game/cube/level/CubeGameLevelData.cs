namespace com.tavrin.Orvanta;

/// <summary>One level file: side size, start tile (face, x, y) and the six faces' walls.</summary>
public sealed class CubeGameLevelData
{
    public int size;
    public int[]? playerstart;
    public CubeData? cube;

    public CubePosition GetStartPosition() => new(playerstart![0], playerstart[1], playerstart[2]);
}
