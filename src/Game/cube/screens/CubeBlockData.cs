namespace com.tavrin.Orvanta;

/// <summary>One entry of the skin chooser.</summary>
public sealed class CubeBlockData(DRPlayerSkin dr, bool unlocked, int videoCount)
{
    public DRPlayerSkin dr { get; } = dr;
    public bool unlocked { get; set; } = unlocked;
    public int videoCount { get; set; } = videoCount;
}
