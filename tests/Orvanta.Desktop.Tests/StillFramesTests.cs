/*
 * Drives the choice between keeping, partly drawing and wholly drawing a frame with made-up looks
 * and a made-up clock, so no window is needed. The helpers advance the clock by one sixtieth of a
 * second per call and pass the look on; the tests then read the returned choice, the pattern's own
 * time and the count of partial frames. Order matters within a test, since each choice depends on
 * what was presented before.
 */
namespace Orvanta.Desktop.Tests;

/// <summary>
/// A frame is left undrawn only when it would look exactly like the last presented one; any change presents, and
/// only a small change of the screen alone is drawn in part.
/// </summary>
public sealed class StillFramesTests
{
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// The window's area in pixels, 518,400. The changed area is given in the same unit: a
    /// twentieth is 25,920 pixels, well below the half at which the tests expect a whole frame.
    /// </summary>
    private const float Window = 540 * 960;
    private static readonly FrameLook s_Rest = new(Screen: 11, Scene: 22, Width: 540, Height: 960, Background: false);

    /// <summary>
    /// Made without partial drawing; tests that need it put in an instance with partsAllowed before
    /// their first frame, so no earlier state is lost.
    /// </summary>
    private StillFrames m_Still = new();
    private double m_Now = 100;

    /// <summary>
    /// True for a whole and for a partial frame alike. The changed area is left unknown, so tests
    /// of partial drawing call Show directly.
    /// </summary>
    private bool Next(FrameLook look, bool pattern = false, bool forced = false) =>
        Show(look, pattern: pattern, demand: forced ? FrameDemand.Present : FrameDemand.None) != FrameShow.Keep;

    private FrameShow Show(FrameLook look, float? changed = null, bool pattern = false, FrameDemand demand = FrameDemand.None)
    {
        // The clock moves before the choice, so two calls are never at the same time and a loop of
        // 60 calls covers one second.
        m_Now += Frame;
        return m_Still.Choose(look, changed, pattern, m_Now, demand);
    }

    // The screen alone changing in a small part of the window every frame, as a drifting balloon does.
    private FrameShow Drift(int frame, bool pattern = false, FrameDemand demand = FrameDemand.None) =>
        Show(s_Rest with { Screen = 1000 + frame }, Window / 20, pattern, demand);

    /// <summary>
    /// Each row differs from the resting look in one field, so a field left out of the comparison
    /// fails under its own name.
    /// </summary>
    public static TheoryData<string, FrameLook> Changes => new()
    {
        { "screen", s_Rest with { Screen = 12 } },
        { "scene", s_Rest with { Scene = 23 } },
        { "width", s_Rest with { Width = 600 } },
        { "height", s_Rest with { Height = 800 } },
        { "focus", s_Rest with { Background = true } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_any_part_presents_the_frame_and_the_next_same_one_is_kept(string part, FrameLook changed)
    {
        Assert.True(Next(s_Rest));
        Assert.False(Next(s_Rest));
        Assert.True(Next(changed), part);
        Assert.False(Next(changed), part);
        // Going back presents again, because the comparison is with the last presented look and
        // not with looks seen earlier.
        Assert.True(Next(s_Rest), part + " back");
    }

    [Fact]
    public void A_forced_frame_is_presented_though_nothing_changed()
    {
        Next(s_Rest);
        Assert.True(Next(s_Rest, forced: true));
        Assert.False(Next(s_Rest));
    }

    [Fact]
    public void An_unchanged_window_is_still_drawn_again_every_refresh_interval()
    {
        Next(s_Rest);
        int presented = 0;
        for (int frame = 0; frame < 5 * 60; frame++)
            presented += Next(s_Rest) ? 1 : 0;
        // 300 frames are five seconds, so about one redraw a second is expected; the margin of one
        // allows for where the interval starts and for rounding.
        Assert.InRange(presented, 4, 6);
    }

    [Fact]
    public void A_moving_pattern_presents_every_frame_until_everything_else_has_been_still_a_while_then_rests()
    {
        Next(s_Rest, pattern: true);
        // Stops two frames short of the rest time, so rounding in the summed clock cannot decide
        // the result. The ten unchecked frames below then carry the pattern over the limit.
        int moving = (int)(StillFrames.PatternRestSeconds / Frame) - 2;
        for (int frame = 0; frame < moving; frame++)
            Assert.True(Next(s_Rest, pattern: true), $"frame {frame}");
        for (int frame = 0; frame < 10; frame++)
            Next(s_Rest, pattern: true);
        double rested = m_Still.PatternTime;
        Assert.False(Next(s_Rest, pattern: true));
        // The pattern's time must stand still with the frames; if it ran on unseen, the pattern
        // would jump when it wakes.
        Assert.Equal(rested, m_Still.PatternTime);
    }

    [Fact]
    public void A_rested_pattern_moves_on_from_where_it_stopped_when_anything_changes()
    {
        for (int frame = 0; frame < (StillFrames.PatternRestSeconds + 2) / Frame; frame++)
            Next(s_Rest, pattern: true);
        double rested = m_Still.PatternTime;
        Assert.True(Next(s_Rest with { Screen = 12 }, pattern: true));
        // The pattern had rested for about two seconds, yet its time grows by one frame only. Six
        // decimals absorb the rounding of the summed clock.
        Assert.Equal(rested + Frame, m_Still.PatternTime, 6);
        Assert.True(Next(s_Rest with { Screen = 12 }, pattern: true));
    }

    [Fact]
    public void A_small_change_of_the_screen_alone_is_drawn_in_part_and_the_window_whole_every_refresh_interval()
    {
        m_Still = new StillFrames(partsAllowed: true);
        Show(s_Rest);
        var shows = new List<FrameShow>();
        for (int frame = 0; frame < 3 * 60; frame++)
            shows.Add(Drift(frame));
        // 180 frames are three seconds, so two to four whole redraws fit an interval of about a
        // second; the others must be partial, as none may be kept.
        Assert.InRange(shows.Count(show => show == FrameShow.Whole), 2, 4);
        Assert.DoesNotContain(FrameShow.Keep, shows);
        Assert.Equal(shows.Count(show => show == FrameShow.Part), m_Still.InPart);
    }

    /// <summary>
    /// Each row also changes the screen, so it would qualify for partial drawing but for the one
    /// thing named: another field, an area of 0.6 of the window, or an area that is unknown or
    /// zero.
    /// </summary>
    public static TheoryData<string, FrameLook, float?> WholeChanges => new()
    {
        { "scene", s_Rest with { Screen = 12, Scene = 23 }, Window / 20 },
        { "width", s_Rest with { Screen = 12, Width = 600 }, Window / 20 },
        { "height", s_Rest with { Screen = 12, Height = 800 }, Window / 20 },
        { "focus", s_Rest with { Screen = 12, Background = true }, Window / 20 },
        { "more than half the window", s_Rest with { Screen = 12 }, Window * 0.6f },
        { "where unknown", s_Rest with { Screen = 12 }, null },
        { "nowhere, though the screen differs", s_Rest with { Screen = 12 }, 0 },
    };

    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void A_change_beyond_a_small_part_of_the_screen_draws_the_frame_whole(string change, FrameLook changed, float? pixels)
    {
        m_Still = new StillFrames(partsAllowed: true);
        Show(s_Rest);
        // A partial frame first proves that partial drawing is working, so the whole frame after
        // it comes from the tested change. Three frames are also too few for the periodic whole
        // redraw.
        Assert.Equal(FrameShow.Part, Show(s_Rest with { Screen = 11 + 100 }, Window / 20));
        Assert.True(Show(changed, pixels) == FrameShow.Whole, change);
    }

    [Theory]
    [InlineData(FrameDemand.Whole, FrameShow.Whole)]
    [InlineData(FrameDemand.Present, FrameShow.Part)]
    public void A_demanded_frame_is_drawn_whole_only_when_it_asks_for_it(FrameDemand demand, FrameShow expected)
    {
        m_Still = new StillFrames(partsAllowed: true);
        Show(s_Rest);
        Drift(1);
        // Drift(2) changes a twentieth of the window and would be partial by itself. Present only
        // insists on a frame and leaves that choice alone, while Whole overrides it.
        Assert.Equal(expected, Drift(2, demand: demand));
    }

    [Fact]
    public void Without_parts_allowed_every_change_is_drawn_whole()
    {
        Show(s_Rest);
        // The same drift that is drawn in part elsewhere; only the missing permission differs.
        for (int frame = 0; frame < 30; frame++)
            Assert.Equal(FrameShow.Whole, Drift(frame));
    }

    [Fact]
    public void A_pattern_rests_while_only_small_parts_of_the_screen_change_and_the_frames_are_then_drawn_in_part()
    {
        m_Still = new StillFrames(partsAllowed: true);
        Show(s_Rest, pattern: true);
        int frame = 0;
        // Runs half a second past the rest time. The screen changes on each frame, so this also
        // shows that small partial changes do not restart the wait.
        for (; frame < (StillFrames.PatternRestSeconds + 0.5) / Frame; frame++)
            Drift(frame, pattern: true);
        double rested = m_Still.PatternTime;
        int parts = 0;
        for (int i = 0; i < 30; i++, frame++)
            parts += Drift(frame, pattern: true) == FrameShow.Part ? 1 : 0;
        Assert.Equal(rested, m_Still.PatternTime);
        // Thirty frames are half a second, which can contain at most one periodic whole redraw.
        Assert.InRange(parts, 29, 30);
        // A change of the scene wakes it, and a moving pattern is drawn whole.
        Assert.Equal(FrameShow.Whole, Show(s_Rest with { Scene = 99 }, pattern: true));
        // The change is again only a twentieth of the screen, but the awake pattern moves too, so
        // a partial frame would leave the rest of it behind.
        Assert.Equal(FrameShow.Whole, Show(s_Rest with { Scene = 99, Screen = 5 }, Window / 20, pattern: true));
        Assert.True(m_Still.PatternTime > rested);
    }
}
