/*
 * Drives a UIScrollView holding twenty rows through code, pointer and wheel, and checks where its
 * content ends up. The constructor opens the form and fills m_View and m_Rows, which the tests
 * then use. Offset is how far the list is scrolled and Content moves by its negative. It stays
 * between 0 and MaxOffset except while a drag overstretches it, after which stepping frames lets
 * it spring back.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class ScrollViewTests : IDisposable
{
    private readonly WidgetHost m_Host = new();
    /// <summary>
    /// Assigned inside the layout callback, so it is set only once Open has returned.
    /// </summary>
    private UIScrollView m_View = null!;
    private readonly List<UIButton> m_Rows = new();

    public ScrollViewTests()
    {
        m_Host.Open(root =>
        {
            m_View = root.Add(new UIScrollView("List") { Placement = Placement.Center.Sized(500, 400) });
            // 2000 of content in a view 400 tall leaves a largest offset of 1600.
            m_View.ContentSize = 20 * 100;
            for (int i = 0; i < 20; i++)
            {
                var row = m_View.Content.Add(new UIButton("Row" + i));
                // Anchored across the content's top edge with no extra width, a row is as wide as
                // the content. Row i starts at i × 100 and is 90 tall, leaving a gap of 10.
                row.AnchorMin = new Vector2(0, 0);
                row.AnchorMax = new Vector2(1, 0);
                row.Pivot = Vector2.Zero;
                row.AnchoredPosition = new Vector2(0, i * 100);
                row.SizeDelta = new Vector2(0, 90);
                m_Rows.Add(row);
            }
        });
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The position is a share of the 1600 range: 0.5 gives 800, while -0.5 and 3 are held to the
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 800f)]
    [InlineData(3f, 1600f)]
    public void Scrolling_to_a_position_stays_within_the_content(float normalized, float expectedOffset)
    {
        m_View.ScrollTo(normalized);
        Assert.Equal(expectedOffset, m_View.Offset, 2);
        Assert.Equal(-expectedOffset, m_View.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Scrolling_to_an_item_brings_it_to_the_top_or_as_far_as_the_content_goes()
    {
        m_View.ScrollTo(m_Rows[5]);
        Assert.Equal(500f, m_View.Offset, 2);
        // Row 19 starts at 1900, beyond the largest offset of 1600, so it cannot reach the top of
        // the view.
        m_View.ScrollTo(m_Rows[19]);
        Assert.Equal(m_View.MaxOffset, m_View.Offset, 2);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_does_not_click_the_row_under_it()
    {
        int clicks = 0;
        m_Rows[2].Clicked += () => clicks++;
        Vector2 start = m_Host.CenterOf(m_Rows[2]);
        m_Host.Driver.Drag(start, start - new Vector2(0, 150));
        Assert.Equal(0, clicks);
        // Only a lower bound is checked, since the list may carry on moving after the release.
        Assert.True(m_View.Offset >= 150f);
    }

    [Fact]
    public void Overstretching_past_the_start_gives_less_than_the_pointer_moved_and_springs_back()
    {
        Vector2 center = m_Host.CenterOf(m_View);
        m_Host.Input.PointerDown(center);
        m_Host.Input.PointerMove(center + new Vector2(0, 20));
        m_Host.Input.PointerMove(center + new Vector2(0, 220));
        // The second move alone is 200 down, so an offset above -199 shows that the content lagged
        // behind the pointer.
        Assert.InRange(m_View.Offset, -199f, -1f);

        m_Host.Input.PointerUp(center + new Vector2(0, 220));
        m_Host.Driver.StepSeconds(1f);
        Assert.Equal(0f, m_View.Offset, 2);
    }

    [Fact]
    public void A_flick_carries_on_after_release_then_settles_inside_the_range()
    {
        Vector2 center = m_Host.CenterOf(m_View);
        // 160 units in only 4 frames leaves the list with speed at release; the next 10 frames
        // must carry it further.
        m_Host.Driver.Drag(center, center - new Vector2(0, 160), frames: 4);
        float released = m_View.Offset;
        m_Host.Driver.StepFrames(10);
        Assert.True(m_View.Offset > released);

        m_Host.Driver.StepSeconds(5f);
        Assert.InRange(m_View.Offset, 0f, m_View.MaxOffset);
        // Compared exactly, so the motion has to end rather than fade without stopping.
        Assert.Equal(0f, m_View.Velocity);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_elsewhere_zooms()
    {
        float zoom = 0;
        m_Host.Input.Zoomed += amount => zoom += amount;
        m_Host.Input.Scroll(-2f, m_Host.CenterOf(m_Rows[1]));
        Assert.True(m_View.Offset > 0);
        Assert.Equal(0f, zoom);

        // The view covers x 70 to 570 and y 368 to 768, so (10, 10) lies outside it and the wheel
        // goes to Zoomed.
        m_Host.Input.Scroll(1f, new Vector2(10, 10));
        Assert.Equal(1f, zoom);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_take_no_taps()
    {
        m_View.ScrollTo(1f);
        Vector2 belowView = m_View.WorldRect.Center + new Vector2(0, 300);
        Assert.Null(m_Host.Host.UI.HitTest(belowView));
    }
}
