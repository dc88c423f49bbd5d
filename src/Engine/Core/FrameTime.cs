namespace Orvanta.Engine.Core;

/// <summary>The frame time of one run of the game, advanced by its host once per frame.</summary>
public sealed class FrameTime
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public float TimeScale { get; set; } = 1f;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }
}
