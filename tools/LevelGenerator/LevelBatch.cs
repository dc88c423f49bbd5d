namespace Orvanta.Tools.LevelGeneration;

/// <summary>Makes a run of levels in parallel; each level draws from its own stream, so the result does not depend on scheduling.</summary>
public static class LevelBatch
{
    public static GeneratedLevel[] Generate(ulong seed, int count)
    {
        var levels = new GeneratedLevel[count];
        Parallel.For(0, count, level => levels[level] = LevelForge.Make(level, seed));
        return levels;
    }
}
