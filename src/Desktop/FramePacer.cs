using System.Diagnostics;

namespace Orvanta.Desktop;

/// <summary>
/// How often the window steps and draws. In front: every frame, held at the target rate by Raylib. In the background
/// (focus lost, minimised, or a script's pause) the game keeps stepping, so its timers, saves and plug-in answers run
/// on, but it sleeps between steps and draws only a few frames a second (none while minimised).
/// </summary>
public sealed class FramePacer
{
    public const int BackgroundFramesPerSecond = 2;

    /// <summary>Longest sleep between background steps, so coming back to the front is felt at once.</summary>
    public const double BackgroundStepSeconds = 0.05;

    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private double m_LastStep;
    private double m_LastDraw = double.NegativeInfinity;

    /// <summary>Real seconds since the previous step, at most a tenth of a second so a stall does not jump the game.</summary>
    public float RealFrameTime()
    {
        double now = m_Clock.Elapsed.TotalSeconds;
        double elapsed = now - m_LastStep;
        m_LastStep = now;
        return (float)Math.Clamp(elapsed, 0, 0.1);
    }

    /// <summary>Whether this frame is drawn: always in front, a few times a second behind other windows, never minimised.</summary>
    public bool ShouldDraw(bool background, bool minimised, bool forced)
    {
        double now = m_Clock.Elapsed.TotalSeconds;
        if (!forced && background && (minimised || now - m_LastDraw < 1.0 / BackgroundFramesPerSecond))
            return false;
        m_LastDraw = now;
        return true;
    }

    /// <summary>In the background, sleeps out the rest of a step of <paramref name="stepSeconds"/> begun at the last <see cref="RealFrameTime"/> or <see cref="MarkStep"/>.</summary>
    public void Rest(bool background, double stepSeconds)
    {
        if (!background)
            return;
        double wait = m_LastStep + Math.Min(stepSeconds, BackgroundStepSeconds) - m_Clock.Elapsed.TotalSeconds;
        if (wait > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>Starts a step on the pacer's clock (scripted frames, whose game time is fixed).</summary>
    public void MarkStep() => m_LastStep = m_Clock.Elapsed.TotalSeconds;
}
