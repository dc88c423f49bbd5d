namespace Orvanta.FrameRace;

/// <summary>One steady frame of a program: its CPU in milliseconds and the frames a second it held.</summary>
public readonly record struct Steady(double CpuMilliseconds, double FramesPerSecond)
{
    /// <summary>From a short and a long run that differ by <paramref name="frames"/> frames: start-up and loading cancel out.</summary>
    public static Steady Between(ProcessCost shortRun, ProcessCost longRun, int frames) =>
        new((longRun.CpuSeconds - shortRun.CpuSeconds) / frames * 1000, frames / (longRun.WallSeconds - shortRun.WallSeconds));
}
