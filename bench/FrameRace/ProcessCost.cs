namespace Orvanta.FrameRace;

/// <summary>
/// What one finished run cost as the operating system counted it: CPU seconds, wall seconds, peak memory; and, when
/// asked for, the CPU seconds it had used at given wall seconds into the run (<see cref="CpuAt"/>).
/// </summary>
public readonly record struct ProcessCost(double UserSeconds, double SystemSeconds, double WallSeconds, double PeakMiB, int ExitCode, double[]? CpuAt = null)
{
    public double CpuSeconds => UserSeconds + SystemSeconds;
}
