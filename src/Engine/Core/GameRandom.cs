namespace Orvanta.Engine.Core;

/// <summary>The game's single source of chance; seeded by the host so tests repeat.</summary>
public static class GameRandom
{
    private static Random s_Random = new();

    public static void Seed(int seed) => s_Random = new Random(seed);

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => s_Random.Next(min, max);

    /// <summary>A fraction in [min, max].</summary>
    public static float Range(float min, float max) => Range(s_Random, min, max);

    /// <summary>A fraction in [min, max] from a source of its own, for what must leave the game's course alone.</summary>
    public static float Range(Random source, float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>A fraction in [0, 1).</summary>
    public static double Value => s_Random.NextDouble();
}
