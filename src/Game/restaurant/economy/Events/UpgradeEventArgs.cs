/// <summary>A running shop bought levels; the flag asks for the next building style to be shown.</summary>
public sealed class UpgradeEventArgs(int fromLevel, int level, bool styleChanged) : EventArgs
{
    public int FromLevel { get; } = fromLevel;

    public int Level { get; } = level;

    public bool styleChanged { get; } = styleChanged;
}
