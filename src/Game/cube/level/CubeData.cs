/*
 * Holds walls per face in separate fields named as in the level JSON; GetFaceData gives null for
 * an absent face or unknown index.
 */
namespace com.tavrin.Orvanta;

public sealed class CubeData
{
    public QuadData? face0;
    public QuadData? face1;
    public QuadData? face2;
    public QuadData? face3;
    public QuadData? face4;
    public QuadData? face5;

    public QuadData? GetFaceData(int index) => index switch
    {
        0 => face0,
        1 => face1,
        2 => face2,
        3 => face3,
        4 => face4,
        5 => face5,
        _ => null,
    };
}
