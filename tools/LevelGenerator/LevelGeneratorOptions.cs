namespace Orvanta.Tools.LevelGeneration;

public static class LevelGeneratorOptions
{
    /// <summary>The seed the committed levels were made with.</summary>
    public const ulong DefaultSeed = 20250617;

    public const int DefaultCount = 500;
}
