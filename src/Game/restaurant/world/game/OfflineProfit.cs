namespace Orvanta.Game.World;

/// <summary>The money an island earns while the app is closed.</summary>
public static class OfflineProfit
{
    /// <summary>Income is paid for at most one day away.</summary>
    public const double MaxSeconds = 86400d;

    /// <summary>Shorter absences pay nothing.</summary>
    public const double MinSeconds = 5d;

    /// <summary>
    /// Income for the capped time away, plus the same again for the part of the absence a promotion
    /// covered. A clock set back before the leave time counts as no time away.
    /// </summary>
    public static bool TryCompute(DateTime now, DateTime leftAt, DateTime promotionEnd, double ratePerSecond, out TimeSpan away, out double profit)
    {
        away = now - leftAt;
        profit = 0d;
        double seconds = Math.Min(away.TotalSeconds, MaxSeconds);
        if (!(seconds >= MinSeconds))
            return false;
        profit = ratePerSecond * seconds;
        DateTime bonusEnd = promotionEnd < now ? promotionEnd : now;
        double bonusSeconds = (bonusEnd - leftAt).TotalSeconds;
        if (bonusSeconds > 0d)
            profit += ratePerSecond * bonusSeconds;
        return true;
    }
}
