/*
 * Checks what UIDrawList.Build collects from the live UI: which graphics, in which order, and with
 * what alpha, transform and clip. Tests open a form, then call DrawnNames for the whole order or
 * Item for one entry. Both rebuild the shared m_List first, so they see the UI as it is at that
 * moment.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class UIDrawListTests : IDisposable
{
    private readonly WidgetHost m_Host = new();
    private readonly UIDrawList m_List = new();

    public void Dispose() => m_Host.Dispose();

    private string[] DrawnNames()
    {
        m_List.Build(m_Host.Host.UI);
        var names = new string[m_List.Count];
        // Count bounds the loop, so only entries of the current build are read.
        for (int i = 0; i < names.Length; i++)
            names[i] = m_List.Items[i].Graphic.Name;
        return names;
    }

    private UIDrawItem Item(string name)
    {
        m_List.Build(m_Host.Host.UI);
        foreach (var item in m_List.Items)
        {
            if (item.Graphic.Name == name)
                return item;
        }
        // A graphic that was skipped fails the test by name here instead of handing back a default
        // item.
        throw new Xunit.Sdk.XunitException($"'{name}' was not drawn.");
    }

    [Fact]
    public void Graphics_draw_in_tree_order_and_hidden_or_transparent_branches_are_skipped()
    {
        m_Host.Open(root =>
        {
            root.Add(new UIImage("Back"));
            var panel = root.Add(new UIElement("Panel"));
            panel.Add(new UILabel("Title"));
            // Visible and Alpha of 0 each cut off the whole branch, so the visible images below
            // them must be missing too. Panel, a plain element, gives no entry of its own.
            panel.Add(new UIImage("Hidden") { Visible = false }).Add(new UIImage("UnderHidden"));
            panel.Add(new UIElement("Faded") { Alpha = 0 }).Add(new UIImage("UnderFaded"));
            root.Add(new UIImage("Front"));
        });
        Assert.Equal(["Back", "Title", "Front"], DrawnNames());
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree()
    {
        m_Host.Open(root =>
        {
            root.Alpha = 0.5f;
            // 0.5 × 0.5 × 0.8 = 0.2, from the root, the group and the icon itself.
            root.Add(new UIElement("Group") { Alpha = 0.5f }).Add(new UIImage("Icon") { Alpha = 0.8f });
        });
        Assert.Equal(0.2f, Item("Icon").Alpha, 4);
    }

    [Fact]
    public void Nested_canvases_draw_at_their_own_order_between_other_forms()
    {
        m_Host.Host.UI.AddUIGroup("Top", 5);
        var lower = m_Host.Open(root =>
        {
            root.Add(new UIImage("LowerBody"));
            // With its own order of 9000 the popup leaves its form's sequence and draws after the
            // form in the Top group, while LowerTail, added later, stays with the lower form.
            root.Add(new UIElement("Popup") { OverrideSorting = true, SortingOrder = 9000 }).Add(new UIImage("LowerPopup"));
            root.Add(new UIImage("LowerTail"));
        });
        m_Host.Open(root => root.Add(new UIImage("TopBody")), "Assets/Test/TopForm", "Top");
        Assert.Equal(["LowerBody", "LowerTail", "TopBody", "LowerPopup"], DrawnNames());
        Assert.Equal(lower.Root.SortingOrder, Item("LowerBody").SortingOrder);
    }

    [Fact]
    public void Transforms_carry_the_pixel_scale_pivot_scale_and_rotation()
    {
        // Half of 640 × 1136 in both directions gives a pixel scale of 0.5.
        m_Host.Host.Screen.Width = 320;
        m_Host.Host.Screen.Height = 568;
        m_Host.Open(root =>
        {
            var box = root.Add(new UIImage("Box") { Placement = Placement.TopLeft.At(100, 100).Sized(40, 20) });
            box.Scale = new Vector2(2, 2);
            box.Rotation = 90;
        });
        var item = Item("Box");
        Assert.Equal(0.5f * 2, item.PixelsPerUnit, 3);
        // The transform takes points of the box's own 40 × 20 area. Its centre is placed at (100,
        // 100) and lands on pixel (50, 50), unmoved by scale and rotation.
        Vector2 pivot = Vector2.Transform(new Vector2(20, 10), item.Transform);
        AssertNear(new Vector2(50, 50), pivot);
        // The top left corner is (-20, -10) from the pivot. Scale 2 and pixel scale 0.5 cancel
        // out, and the quarter turn, clockwise with Y down, makes it (10, -20), so it lands on
        // (60, 30).
        Vector2 corner = Vector2.Transform(Vector2.Zero, item.Transform);
        AssertNear(new Vector2(60, 30), corner);
    }

    [Fact]
    public void Clipping_rectangles_are_in_window_pixels_and_nest_by_intersection()
    {
        m_Host.Open(root =>
        {
            var outer = root.Add(new UIElement("Outer") { ClipChildren = true, Placement = Placement.TopLeft.At(100, 100).Square(200) });
            // Outer covers 0 to 200 and Inner 50 to 250 both ways, so the shared part starts at 50
            // and is 150 wide and high.
            var inner = outer.Add(new UIElement("Inner") { ClipChildren = true, Placement = Placement.TopLeft.At(150, 150).Square(200) });
            inner.Add(new UIImage("Clipped"));
            root.Add(new UIImage("Free"));
        });
        var clipped = Item("Clipped");
        Assert.True(clipped.Clipped);
        Assert.Equal(new Rect(50, 50, 150, 150), clipped.Clip);
        Assert.False(Item("Free").Clipped);
    }

    [Fact]
    public void Graphics_scrolled_out_of_their_clip_are_left_out()
    {
        m_Host.Open(root =>
        {
            var view = root.Add(new UIElement("View") { ClipChildren = true, Placement = Placement.TopLeft.At(100, 100).Square(200) });
            view.Add(new UIImage("Inside") { Placement = Placement.TopLeft.At(50, 50).Square(40) });
            // Spans y 380 to 420 in a view 200 high, so nothing of it is left after clipping.
            view.Add(new UIImage("Below") { Placement = Placement.TopLeft.At(50, 400).Square(40) });
        });
        Assert.Equal(["Inside"], DrawnNames());
    }

    [Fact]
    public void A_held_button_draws_smaller_without_moving_its_hit_area()
    {
        UIButton button = null!;
        m_Host.Open(root =>
        {
            button = root.Add(new UIButton("Held") { Placement = Placement.Center.Sized(200, 100) });
        });
        Rect hitArea = button.WorldRect;
        m_Host.Press(m_Host.CenterOf(button));
        // The shrinking needs frames to show. At 1:1 scale an unpressed button would have exactly
        // 1 pixel per unit, so anything below 1 is the press effect.
        m_Host.Driver.StepFrames(10);
        Assert.True(Item("Held").PixelsPerUnit < 1f);
        Assert.Equal(hitArea, button.WorldRect);
    }

    /// <summary>
    /// Compares to two decimals, since rotation leaves small rounding errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
