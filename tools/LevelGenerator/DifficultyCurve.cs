namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// Level number → what the level should be like. Bands of growing cube size; within a band the walls and the
/// slides needed rise together. Every tenth level (those ending in 9) is an easy breather: the start of the band before.
/// </summary>
public static class DifficultyCurve
{
    public readonly record struct Band(int FirstLevel, int LastLevel, int Size, int FirstWalls, int LastWalls, int FirstSlides, int LastSlides);

    public static readonly Band[] Bands =
    [
        new(0, 19, 3, 5, 10, 8, 12),
        new(20, 59, 4, 9, 22, 12, 20),
        new(60, 129, 5, 14, 40, 16, 34),
        new(130, 229, 6, 22, 60, 24, 55),
        new(230, 349, 7, 30, 80, 32, 75),
        new(350, 499, 8, 45, 100, 40, 95),
    ];

    /// <summary>The band of a level; levels past the last band stay in it.</summary>
    public static Band BandOf(int level)
    {
        foreach (Band band in Bands)
        {
            if (level <= band.LastLevel)
                return band;
        }
        return Bands[^1];
    }

    public static bool IsEasy(int level) => level >= 10 && level % 10 == 9;

    public static LevelTarget For(int level)
    {
        Band band = BandOf(level);
        if (IsEasy(level))
        {
            Band easier = Bands[Math.Max(0, Array.IndexOf(Bands, band) - 1)];
            return new LevelTarget(easier.Size, easier.FirstWalls, easier.FirstSlides, true);
        }
        double progress = band.LastLevel == band.FirstLevel ? 0 : Math.Min(1, (double)(level - band.FirstLevel) / (band.LastLevel - band.FirstLevel));
        return new LevelTarget(
            band.Size,
            (int)Math.Round(band.FirstWalls + progress * (band.LastWalls - band.FirstWalls)),
            (int)Math.Round(band.FirstSlides + progress * (band.LastSlides - band.FirstSlides)),
            false);
    }
}
