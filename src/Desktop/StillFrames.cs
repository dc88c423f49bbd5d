namespace Orvanta.Desktop;

/// <summary>
/// Decides whether a frame is presented or the window keeps the last one: a frame that would look exactly like the
/// last presented one (same screen, scene, window size and focus, and a moving backdrop pattern at the same time)
/// is not drawn at all. The backdrop pattern is our own decoration: once everything else has stood still for
/// <see cref="PatternRestSeconds"/> it rests too, so an idle game can idle, and moves on from where it stopped as
/// soon as anything else changes. With <paramref name="partsAllowed"/>, a frame that differs from the last presented
/// one only on the screen, in parts of the window covering at most <see cref="LargestPart"/> of it, is drawn again
/// only there; such a change does not wake the pattern. As a safety net the window is drawn again whole at least every
/// <see cref="RefreshSeconds"/>.
/// </summary>
public sealed class StillFrames(bool partsAllowed = false)
{
    /// <summary>Past this share of the window a part costs about what the whole does.</summary>
    public const float LargestPart = 0.5f;
    public const double PatternRestSeconds = 5;
    public const double RefreshSeconds = 1;

    private FrameLook? m_Last;
    private double m_LastTime = double.NaN;
    private double m_ChangedAt;
    private FrameLook? m_Presented;
    private double m_WholeAt;
    private double m_PresentedPatternTime;

    /// <summary>The time a moving backdrop pattern is drawn at: the clock, but for the spells it rested.</summary>
    public double PatternTime { get; private set; }

    /// <summary>Frames presented, of them those drawn only in part, and frames that kept the window as it was.</summary>
    public int Presented { get; private set; }
    public int InPart { get; private set; }
    public int Kept { get; private set; }

    /// <summary>
    /// Called once a frame, after the frame's look is known and before it is drawn; <paramref name="now"/> in seconds,
    /// <paramref name="changedPixels"/> how many pixels the parts of the window cover where the screen differs from
    /// the last presented frame's (null when that is not known). A <see cref="FrameShow.Part"/> is drawn only there.
    /// </summary>
    public FrameShow Choose(in FrameLook look, float? changedPixels, bool patternShows, double now, FrameDemand demand = FrameDemand.None)
    {
        bool small = m_Presented is FrameLook presented && presented with { Screen = look.Screen } == look
            && changedPixels is > 0 and float pixels && pixels <= LargestPart * look.Width * look.Height;
        if (m_Last != look && !small)
            m_ChangedAt = now;
        if (double.IsNaN(m_LastTime))
            PatternTime = now;
        else if (patternShows && now - m_ChangedAt < PatternRestSeconds)
            PatternTime += now - m_LastTime;
        m_Last = look;
        m_LastTime = now;

        bool patternSame = !patternShows || PatternTime == m_PresentedPatternTime;
        bool fresh = now - m_WholeAt < RefreshSeconds;
        if (m_Presented == look && patternSame && fresh && demand == FrameDemand.None)
        {
            Kept++;
            return FrameShow.Keep;
        }
        m_Presented = look;
        m_PresentedPatternTime = PatternTime;
        Presented++;
        if (partsAllowed && small && patternSame && fresh && demand != FrameDemand.Whole)
        {
            InPart++;
            return FrameShow.Part;
        }
        m_WholeAt = now;
        return FrameShow.Whole;
    }
}
