/*
 * Checks that a UIToggle and a UISlider keep their value, their look and their ValueChanged event
 * in step. The constructor opens a form with one of each and records every reported value in a
 * list, so a test can compare both what was raised and how often. Values are changed from code and
 * through taps and pointer moves.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class ToggleAndSliderTests : IDisposable
{
    private readonly WidgetHost m_Host = new();
    private UIToggle m_Toggle = null!;
    private UISlider m_Slider = null!;
    private readonly List<bool> m_ToggleValues = new();
    private readonly List<float> m_SliderValues = new();

    public ToggleAndSliderTests()
    {
        m_Host.Open(root =>
        {
            m_Toggle = root.Add(new UIToggle("Music") { Placement = Placement.Anchor(0.5f, 0.25f).Square(80) });
            m_Toggle.ValueChanged += m_ToggleValues.Add;
            m_Slider = root.Add(new UISlider("Volume") { Placement = Placement.Anchor(0.5f, 0.75f).Sized(400, 40) });
            m_Slider.ValueChanged += m_SliderValues.Add;
        });
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Each_tap_flips_the_toggle_and_reports_the_new_value()
    {
        m_Host.Driver.Tap(m_Toggle);
        m_Host.Driver.Tap(m_Toggle);
        // Two taps bring the toggle back to off, so the check must be hidden again.
        Assert.Equal([true, false], m_ToggleValues);
        Assert.False(m_Toggle.Checkmark.Visible);
    }

    [Fact]
    public void Setting_the_toggle_without_notify_shows_the_check_but_raises_nothing()
    {
        m_Toggle.SetIsOnWithoutNotify(true);
        // The toggle is already on, so even the notifying setter must stay silent.
        m_Toggle.IsOn = true;
        Assert.Empty(m_ToggleValues);
        Assert.True(m_Toggle.Checkmark.Visible);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    public void Slider_values_are_kept_between_zero_and_one(float set, float expected)
    {
        // The value is held to 0 to 1 before it is shown, so the fill amount and the handle's
        // anchor get the same number: 7 becomes 1 in all three.
        m_Slider.Value = set;
        Assert.Equal(expected, m_Slider.Value);
        Assert.Equal(expected, m_Slider.Fill.FillAmount);
        Assert.Equal(expected, m_Slider.Handle.AnchorMin.X);
    }

    [Fact]
    public void Setting_the_same_slider_value_again_raises_nothing()
    {
        m_Slider.Value = 0.5f;
        m_Slider.Value = 0.5f;
        Assert.Equal([0.5f], m_SliderValues);
    }

    [Fact]
    public void Pressing_and_dragging_the_slider_follows_the_pointer()
    {
        Rect rect = m_Slider.WorldRect;
        float y = rect.Center.Y;
        // The press alone sets the value, without any move. The slider is 400 wide, so a quarter
        // is 100 from its left edge.
        m_Host.Input.PointerDown(new Vector2(rect.X + rect.Width * 0.25f, y));
        Assert.Equal(0.25f, m_Slider.Value, 3);
        m_Host.Input.PointerMove(new Vector2(rect.X + rect.Width * 0.9f, y));
        Assert.Equal(0.9f, m_Slider.Value, 3);
        // 200 past the right end the slider still follows the pointer that was pressed on it, with
        // the value held at 1.
        m_Host.Input.PointerMove(new Vector2(rect.XMax + 200, y));
        m_Host.Input.PointerUp(new Vector2(rect.XMax + 200, y));
        Assert.Equal(1f, m_Slider.Value);
    }

    [Fact]
    public void A_progress_bar_ignores_the_pointer()
    {
        m_Slider.Draggable = false;
        m_Slider.Value = 0.5f;
        m_Host.Driver.Tap(m_Slider);
        Assert.Equal(0.5f, m_Slider.Value);
        // A slider that cannot be dragged is no hit target at all, though code can still set its
        // value.
        Assert.Null(m_Host.Host.UI.HitTest(m_Host.CenterOf(m_Slider)));
    }
}
