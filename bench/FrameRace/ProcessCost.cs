namespace Orvanta.FrameRace;

/// <summary>What one finished run cost as the operating system counted it: CPU seconds, wall seconds, peak memory.</summary>
public readonly record struct ProcessCost(double UserSeconds, double SystemSeconds, double WallSeconds, double PeakMiB, int ExitCode)
{
    public double CpuSeconds => UserSeconds + SystemSeconds;
}
