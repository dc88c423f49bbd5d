/*
 * Builds small forms in a 640 × 1136 window and checks which layout problems LayoutCheck.Problems
 * reports for them. Each test lays out elements through m_Host.Open, then Check returns the
 * messages for what is now on the screen. The cases cover elements past the window's edge, buttons
 * that overlap, and buttons whose centre is covered. The rest pin down what must stay unreported:
 * hidden or clipped elements, a button's own children, and whatever lies under a shade over the
 * whole window.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>
/// Classes that share a collection do not run in parallel with one another, which matters because
/// Check reads the window size through the static Screen.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class LayoutCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no form is left over from the case before.
    /// </summary>
    private readonly WidgetHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    private List<string> Check() => LayoutCheck.Problems(m_Host.Host.UI, new Vector2(Screen.Width, Screen.Height));

    // Centred on (x, y) from the parent's top-left.
    private static UIButton Button(UIElement parent, string name, float x, float y, float width = 120, float height = 80)
    {
        // With the default size, a button at (200, 200) covers x 140 to 260 and y 160 to 240.
        var button = parent.Add(new UIButton(name) { Placement = Placement.TopLeft.At(x, y).Sized(width, height) });
        return button;
    }

    [Fact]
    public void Buttons_and_labels_inside_the_window_apart_from_each_other_pass()
    {
        m_Host.Open(root =>
        {
            Button(root, "Play", 200, 200);
            // The caption fills the whole button, centre included, and must not be reported
            // because it is the button's own child.
            Button(root, "Quit", 400, 200).Add(new UILabel("Caption", "Quit")).Stretch();
            // Its box reaches past both edges, but its short text is centred well inside.
            root.Add(new UILabel("Title", "Orvanta") { Placement = Placement.Top.At(0, 60).Sized(900, 60) });
        });

        Assert.Empty(Check());
    }

    /// <summary>
    /// One case for each edge. The button is 120 × 80, so x = -20 spans -80 to 40, x = 600 ends at
    /// 660 of 640, y = -10 starts at -50, and y = 1120 ends at 1160 of 1136.
    /// </summary>
    [Theory]
    [InlineData(-20f, 300f)]
    [InlineData(600f, 300f)]
    [InlineData(300f, -10f)]
    [InlineData(300f, 1120f)]
    public void A_button_past_an_edge_is_named(float x, float y)
    {
        m_Host.Open(root => Button(root, "Edge", x, y));

        Assert.StartsWith("WidgetForm/Edge lies partly outside the window", Assert.Single(Check()));
    }

    [Fact]
    public void A_label_whose_text_runs_past_the_window_is_named()
    {
        // The box spans x 20 to 620 and fits the window, so only the drawn text can be what
        // reaches past it.
        m_Host.Open(root => root.Add(new UILabel("Long", new string('W', 80)) { FontSize = 40, Placement = Placement.Center.Sized(600, 60) }));

        Assert.StartsWith("WidgetForm/Long lies partly outside the window", Assert.Single(Check()));
    }

    [Fact]
    public void Overlapping_buttons_are_named_together_and_the_one_drawn_over_covers_the_other()
    {
        m_Host.Open(root =>
        {
            // Home covers (0, 200) to (200, 400) and Skins (50, 250) to (250, 450). Each centre
            // lies inside the other button, but only Home is reported as covered, since Skins was
            // added later and is drawn over it.
            Button(root, "Home", 100, 300, 200, 200);
            Button(root, "Skins", 150, 350, 200, 200);
        });

        var problems = Check();

        Assert.Equal(["WidgetForm/Home and WidgetForm/Skins overlap", "WidgetForm/Home is covered at its centre by WidgetForm/Skins"], problems);
    }

    [Fact]
    public void A_see_through_button_still_counts_where_it_takes_presses()
    {
        m_Host.Open(root =>
        {
            // The clear Title spans x 120 to 480 and y 105 to 175, and Home x 90 to 210 and y 110
            // to 190, so they share a strip although only one of them can be seen.
            Button(root, "Title", 300, 140, 360, 70).Color = Color.Clear;
            Button(root, "Home", 150, 150);
        });

        Assert.Contains("WidgetForm/Title and WidgetForm/Home overlap", Check());
    }

    [Fact]
    public void A_picture_drawn_over_a_button_s_centre_covers_it_but_the_button_s_own_children_do_not()
    {
        m_Host.Open(root =>
        {
            var play = Button(root, "Play", 200, 200);
            play.Add(new UIImage("Icon")).Stretch();
            // The banner spans y 200 to 240, so its top edge runs exactly through Play's centre at
            // (200, 200), and that already counts as covering. Icon lies over the same point but
            // belongs to Play.
            root.Add(new UIImage("Banner") { Placement = Placement.TopLeft.At(150, 220).Sized(300, 40) });
        });

        Assert.Equal("WidgetForm/Play is covered at its centre by WidgetForm/Banner", Assert.Single(Check()));
    }

    [Fact]
    public void An_invisible_element_that_takes_the_press_at_a_button_s_centre_covers_it()
    {
        m_Host.Open(root =>
        {
            Button(root, "Play", 200, 200);
            // RaycastTarget is what makes the clear image count: it spans 80 to 280 both ways and
            // would take the press meant for Play.
            root.Add(new UIImage("Catcher") { Color = Color.Clear, RaycastTarget = true, Placement = Placement.TopLeft.At(180, 180).Square(200) });
        });

        Assert.Equal("WidgetForm/Play is covered at its centre by WidgetForm/Catcher", Assert.Single(Check()));
    }

    /// <summary>
    /// Each entry hides what is below it for its own reason: by taking presses while half
    /// see-through, by taking them while drawing nothing, or by being opaque. Factories are used so
    /// that each case adds a fresh element to its own form.
    /// </summary>
    public static TheoryData<string, Func<UIElement>> Shades => new()
    {
        { "a popup's see-through backdrop", () => new UIImage("Shade") { Color = Color.Black.WithAlpha(0.5f), RaycastTarget = true } },
        { "a tutorial's shield that draws nothing", () => new UIElement("Shield") { RaycastTarget = true } },
        { "a loading screen's opaque picture", () => new UIImage("Loading") { Color = Color.White } },
    };

    [Theory]
    [MemberData(nameof(Shades))]
    public void What_lies_under_a_shade_over_the_whole_window_is_not_looked_at(string shade, Func<UIElement> make)
    {
        m_Host.Open(root =>
        {
            Button(root, "Home", 100, 300, 200, 200);
            Button(root, "Skins", 150, 350, 200, 200);
            root.Add(make()).Stretch();
            // Added after the shade, so it lies above it and is still checked; it is clear of the
            // edges and of other buttons.
            Button(root, "Close", 260, 700);
        });

        // Assert.True is used for its message argument, which puts the shade's description into
        // the failure.
        Assert.True(Check().Count == 0, shade);
    }

    [Fact]
    public void A_see_through_picture_over_the_whole_window_that_takes_no_press_hides_nothing()
    {
        m_Host.Open(root =>
        {
            Button(root, "Home", 100, 300, 200, 200);
            Button(root, "Skins", 150, 350, 200, 200);
            // The same overlapping pair as under the shades, but this picture neither takes
            // presses nor is opaque, so the overlap must still be found.
            root.Add(new UIImage("Glow") { Color = Color.White.WithAlpha(0.3f) }).Stretch();
        });

        Assert.Contains("WidgetForm/Home and WidgetForm/Skins overlap", Check());
    }

    [Fact]
    public void Hidden_and_clipped_away_elements_are_not_looked_at()
    {
        m_Host.Open(root =>
        {
            // Spans x -360 to -240, wholly outside the window, so only being hidden keeps it from
            // being reported.
            Button(root, "Gone", -300, 200).Visible = false;
            // The viewport covers (100, 100) to (500, 300). HalfRow reaches y 230 of its 200
            // height, and LowRow would lie at window y 1460 to 1540, past the bottom at 1136, if
            // it were not clipped.
            var viewport = root.Add(new UIElement("Viewport") { ClipChildren = true, Placement = Placement.TopLeft.At(300, 200).Sized(400, 200) });
            // A row scrolled half out of its viewport, and one below the window's bottom but clipped away.
            Button(viewport, "HalfRow", 80, 190);
            Button(viewport, "LowRow", 20, 1400);
        });

        Assert.Empty(Check());
    }
}
