/*
 * Checks when a button counts a press as a click and how it looks while held or disabled. The
 * constructor opens a host with one centred button and counts its Clicked events. Each test then
 * sends presses, moves and releases through the host, or taps through its driver, and compares the
 * count.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class ButtonTests : IDisposable
{
    private readonly WidgetHost m_Host = new();
    /// <summary>
    /// Assigned inside the callback given to Open, which therefore has to run before the
    /// constructor returns.
    /// </summary>
    private UIButton m_Button = null!;
    private int m_Clicks;

    public ButtonTests()
    {
        m_Host.Open(root =>
        {
            m_Button = root.Add(new UIButton("Play") { Placement = Placement.Center.Sized(200, 80) });
            m_Button.Clicked += () => m_Clicks++;
        });
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_tap_on_the_button_clicks_it_once()
    {
        Assert.True(m_Host.Driver.Tap("Play"));
        Assert.Equal(1, m_Clicks);
    }

    [Fact]
    public void Releasing_outside_the_button_does_not_click()
    {
        Vector2 center = m_Host.CenterOf(m_Button);
        m_Host.Press(center);
        // The button is 80 high, so its edge is 40 from the centre and an offset of 300 lands well
        // outside.
        m_Host.Release(center + new Vector2(0, 300));
        Assert.Equal(0, m_Clicks);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_and_ends_on_the_button_does_not_click()
    {
        Vector2 center = m_Host.CenterOf(m_Button);
        m_Host.Press(center + new Vector2(0, 300));
        m_Host.Release(center);
        Assert.Equal(0, m_Clicks);
    }

    [Fact]
    public void Dragging_off_and_back_on_does_not_click()
    {
        Vector2 center = m_Host.CenterOf(m_Button);
        m_Host.Press(center);
        // Leaving the button cancels the press for good, so coming back before the release does
        // not revive it.
        m_Host.Input.PointerMove(center + new Vector2(0, 120));
        m_Host.Input.PointerMove(center);
        m_Host.Release(center);
        Assert.Equal(0, m_Clicks);
    }

    [Fact]
    public void A_disabled_button_ignores_taps_and_clicks()
    {
        m_Button.Interactable = false;
        m_Host.Driver.Tap(m_Button);
        // Calls the click directly as well, so the disabled state must hold for code as well as
        // for pointer input.
        m_Button.Click();
        Assert.Equal(0, m_Clicks);
        Assert.NotEqual(m_Button.Color, m_Button.DrawColor);
    }

    [Fact]
    public void A_held_button_shrinks_and_darkens_then_recovers_after_release()
    {
        Vector2 center = m_Host.CenterOf(m_Button);
        m_Host.Press(center);
        // The pressed look is eased in over frames, so the checks below use loose bounds. After
        // release the same number of frames must bring back the exact scale and colour.
        m_Host.Driver.StepFrames(10);
        Assert.True(m_Button.IsPressed);
        Assert.True(m_Button.VisualScale.X < 0.97f);
        Assert.True(m_Button.DrawColor.R < m_Button.Color.R);

        m_Host.Release(center);
        m_Host.Driver.StepFrames(10);
        Assert.False(m_Button.IsPressed);
        Assert.Equal(Vector2.One, m_Button.VisualScale);
        Assert.Equal(m_Button.Color, m_Button.DrawColor);
    }

    [Fact]
    public void A_decorative_icon_on_the_button_does_not_steal_the_tap()
    {
        var icon = m_Button.Add(new UIImage("Icon") { Sprite = "icon_star" });
        // Stretched over the whole button, the icon lies under the pointer wherever the tap lands,
        // so it must let the tap through to its parent.
        icon.Stretch();
        m_Host.Driver.Tap(m_Button);
        Assert.Equal(1, m_Clicks);
    }
}
