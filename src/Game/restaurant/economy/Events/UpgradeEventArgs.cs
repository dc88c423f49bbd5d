namespace Orvanta.Game.Economy;

/// <summary>
/// A running shop bought levels; the flag asks for the next building style to be shown. A held upgrade button
/// buys a level every few frames, so each raiser reuses one record; listeners read it during the call.
/// </summary>
public sealed class UpgradeEventArgs(int fromLevel, int level, bool styleChanged) : EventArgs
{
    public int FromLevel { get; private set; } = fromLevel;

    public int Level { get; private set; } = level;

    public bool styleChanged { get; private set; } = styleChanged;

    internal UpgradeEventArgs Set(int fromLevel, int level, bool changed)
    {
        FromLevel = fromLevel;
        Level = level;
        styleChanged = changed;
        return this;
    }
}
