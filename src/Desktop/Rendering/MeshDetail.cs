namespace Orvanta.Desktop.Rendering;

/// <summary>How finely a round shape is divided: picked per copy by its size on screen.</summary>
public enum MeshDetail : byte
{
    /// <summary>For the many small things a few dozen pixels across (leaves, heads, coins).</summary>
    Low,
    Medium,
    /// <summary>For the few that fill much of the screen (the island, the sea).</summary>
    High,
}
