using System.Diagnostics;

namespace Orvanta.Desktop;

/// <summary>
/// How often the window steps and draws. In front: every frame, held at the target rate by Raylib. In the background
/// (focus lost, minimised, or a script's pause) the game keeps stepping, so its timers, saves and plug-in answers run
/// on, but it sleeps between steps and draws only about one frame a second (none while minimised); it wakes some
/// twenty times a second, so it is back in front at once.
/// </summary>
public sealed class FramePacer
{
    public const int BackgroundFramesPerSecond = 1;

    /// <summary>Longest sleep between background steps, so coming back to the front is felt at once.</summary>
    public const double BackgroundStepSeconds = 0.05;

    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private double m_LastStep;
    private double m_FrameStart;
    private double m_HeldUntil = double.NegativeInfinity;
    private double m_LastDraw = double.NegativeInfinity;
    // In the background: the real time the steps taken so far stand for.
    private double m_Due;

    /// <summary>Real seconds since the previous step, at most a tenth of a second so a stall does not jump the game.</summary>
    public float RealFrameTime()
    {
        double now = m_Clock.Elapsed.TotalSeconds;
        double elapsed = now - m_LastStep;
        m_LastStep = now;
        return (float)Math.Clamp(elapsed, 0, 0.1);
    }

    /// <summary>Marks the start of a frame, for <see cref="HoldFrame"/>.</summary>
    public void BeginFrame() => m_FrameStart = m_Clock.Elapsed.TotalSeconds;

    /// <summary>
    /// For a frame that Raylib did not end (it waits out only the frames it swaps): sleeps out the rest of the frame
    /// at that rate, so input is still polled every frame.
    /// </summary>
    public void HoldFrame(int framesPerSecond)
    {
        double period = 1.0 / framesPerSecond;
        // Frames held in a row are due one period after the last one's due time, so sleeps cut to whole milliseconds
        // do not add up to a faster rate.
        m_HeldUntil = m_FrameStart - m_HeldUntil < 2 * period ? m_HeldUntil + period : m_FrameStart + period;
        double wait = m_HeldUntil - m_Clock.Elapsed.TotalSeconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>Whether this frame is drawn: always in front, about once a second behind other windows, never minimised.</summary>
    public bool ShouldDraw(bool background, bool minimised, bool forced)
    {
        double now = m_Clock.Elapsed.TotalSeconds;
        if (!forced && background && (minimised || now - m_LastDraw < 1.0 / BackgroundFramesPerSecond))
            return false;
        m_LastDraw = now;
        return true;
    }

    /// <summary>
    /// In the background, after a step standing for <paramref name="stepSeconds"/> of game time: sleeps once the steps
    /// are a wake-up's worth ahead of real time, so the game neither races ahead nor falls behind the clock.
    /// </summary>
    public void Rest(bool background, double stepSeconds)
    {
        double now = m_Clock.Elapsed.TotalSeconds;
        if (!background)
        {
            m_Due = now;
            return;
        }
        // A stall (a slow save, a suspended process) is not made up for with a burst of steps.
        m_Due = Math.Max(m_Due, now - BackgroundStepSeconds) + stepSeconds;
        double wait = m_Due - now;
        if (wait >= BackgroundStepSeconds * 0.9)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
