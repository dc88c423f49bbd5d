namespace Orvanta.Desktop.Tests;

/// <summary>A frame is left undrawn only when it would look exactly like the last presented one; any change presents.</summary>
public sealed class StillFramesTests
{
    private const double Frame = 1.0 / 60;
    private static readonly FrameLook s_Rest = new(Screen: 11, Scene: 22, Width: 540, Height: 960, Background: false);

    private readonly StillFrames m_Still = new();
    private double m_Now = 100;

    private bool Next(FrameLook look, bool pattern = false, bool forced = false)
    {
        m_Now += Frame;
        return m_Still.ShouldPresent(look, pattern, m_Now, forced);
    }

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
        Assert.InRange(presented, 4, 6);
    }

    [Fact]
    public void A_moving_pattern_presents_every_frame_until_everything_else_has_been_still_a_while_then_rests()
    {
        Next(s_Rest, pattern: true);
        int moving = (int)(StillFrames.PatternRestSeconds / Frame) - 2;
        for (int frame = 0; frame < moving; frame++)
            Assert.True(Next(s_Rest, pattern: true), $"frame {frame}");
        for (int frame = 0; frame < 10; frame++)
            Next(s_Rest, pattern: true);
        double rested = m_Still.PatternTime;
        Assert.False(Next(s_Rest, pattern: true));
        Assert.Equal(rested, m_Still.PatternTime);
    }

    [Fact]
    public void A_rested_pattern_moves_on_from_where_it_stopped_when_anything_changes()
    {
        for (int frame = 0; frame < (StillFrames.PatternRestSeconds + 2) / Frame; frame++)
            Next(s_Rest, pattern: true);
        double rested = m_Still.PatternTime;
        Assert.True(Next(s_Rest with { Screen = 12 }, pattern: true));
        Assert.Equal(rested + Frame, m_Still.PatternTime, 6);
        Assert.True(Next(s_Rest with { Screen = 12 }, pattern: true));
    }
}
