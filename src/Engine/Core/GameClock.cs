namespace Orvanta.Engine.Core;

/// <summary>Ambient access to the injectable wall clock.</summary>
public static class GameClock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}
