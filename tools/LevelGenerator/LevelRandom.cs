namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// A small seeded generator (SplitMix64) whose sequence depends on nothing but its seed,
/// so the levels come out the same on every machine and runtime.
/// </summary>
public sealed class LevelRandom
{
    private ulong m_State;

    public LevelRandom(ulong seed) => m_State = seed;

    /// <summary>An independent stream for one level of a run.</summary>
    public static LevelRandom ForLevel(ulong seed, int level) => new(Mix(seed ^ Mix((ulong)level + 0x632BE59BD9B4E019UL)));

    public ulong NextUInt64()
    {
        m_State += 0x9E3779B97F4A7C15UL;
        return Mix(m_State);
    }

    /// <summary>A whole number in [min, max).</summary>
    public int Next(int min, int max) => min + (int)(NextUInt64() % (ulong)(max - min));

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
