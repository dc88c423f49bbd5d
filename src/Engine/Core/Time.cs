/*
 * Holds the timing of the current frame as static state that EntityLogic passes on to entity
 * updates. BeginFrame stores the real step and derives the scaled one from TimeScale.
 */
namespace Orvanta.Engine;

/// <summary>Frame time, set by the engine loop once per frame.</summary>
public static class Time
{
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static int FrameCount { get; private set; }
    public static double RealtimeSinceStartup { get; private set; }
    public static float TimeScale { get; set; } = 1f;

    /// <summary>
    /// TimeScale slows or stops DeltaTime alone: a 0.02 s step at scale 0.5 gives DeltaTime 0.01,
    /// while RealtimeSinceStartup still grows by 0.02.
    /// </summary>
    internal static void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        FrameCount = 0;
        RealtimeSinceStartup = 0;
        TimeScale = 1f;
    }
}
