using Orvanta.Engine.Hosting;

namespace Orvanta.Engine.Core;

/// <summary>The running host's frame time, where the game code asks for it; zero without a host.</summary>
public static class Time
{
    public static float DeltaTime => GameHost.Current?.Time.DeltaTime ?? 0f;
    public static float UnscaledDeltaTime => GameHost.Current?.Time.UnscaledDeltaTime ?? 0f;
    public static int FrameCount => GameHost.Current?.Time.FrameCount ?? 0;
    public static double RealtimeSinceStartup => GameHost.Current?.Time.RealtimeSinceStartup ?? 0d;
    public static float TimeScale => GameHost.Current?.Time.TimeScale ?? 1f;
}
