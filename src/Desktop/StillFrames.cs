namespace Orvanta.Desktop;

/// <summary>
/// Decides whether a frame is presented or the window keeps the last one: a frame that would look exactly like the
/// last presented one (same screen, scene, window size and focus, and a moving backdrop pattern at the same time)
/// is not drawn at all. The backdrop pattern is our own decoration: once everything else has stood still for
/// <see cref="PatternRestSeconds"/> it rests too, so an idle game can idle, and moves on from where it stopped as
/// soon as anything else changes. As a safety net the window is drawn again at least every <see cref="RefreshSeconds"/>.
/// </summary>
public sealed class StillFrames
{
    public const double PatternRestSeconds = 5;
    public const double RefreshSeconds = 1;

    private FrameLook? m_Last;
    private double m_LastTime = double.NaN;
    private double m_ChangedAt;
    private FrameLook? m_Presented;
    private double m_PresentedAt;
    private double m_PresentedPatternTime;

    /// <summary>The time a moving backdrop pattern is drawn at: the clock, but for the spells it rested.</summary>
    public double PatternTime { get; private set; }

    /// <summary>Frames presented, and frames that kept the window as it was.</summary>
    public int Presented { get; private set; }
    public int Kept { get; private set; }

    /// <summary>
    /// Called once a frame, after the frame's look is known and before it is drawn; <paramref name="now"/> in seconds.
    /// True when the frame is to be drawn and presented (always when <paramref name="forced"/>, e.g. for a screenshot).
    /// </summary>
    public bool ShouldPresent(in FrameLook look, bool patternShows, double now, bool forced)
    {
        if (m_Last != look)
            m_ChangedAt = now;
        if (double.IsNaN(m_LastTime))
            PatternTime = now;
        else if (patternShows && now - m_ChangedAt < PatternRestSeconds)
            PatternTime += now - m_LastTime;
        m_Last = look;
        m_LastTime = now;

        bool same = m_Presented == look && (!patternShows || PatternTime == m_PresentedPatternTime) && now - m_PresentedAt < RefreshSeconds;
        if (same && !forced)
        {
            Kept++;
            return false;
        }
        m_Presented = look;
        m_PresentedAt = now;
        m_PresentedPatternTime = PatternTime;
        Presented++;
        return true;
    }
}
