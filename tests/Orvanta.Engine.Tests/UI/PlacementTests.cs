/*
 * Checks the rectangle a Placement gives a child inside a 640 × 1136 parent, using bare elements
 * without a host.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public sealed class PlacementTests
{
    private static Rect RectIn640x1136(Placement placement)
    {
        var root = new UIElement("Root");
        // A stretched root without a parent takes 640 × 1136 here, which the expected numbers rely
        // on.
        root.Stretch();
        return root.Add(new UIElement("Child") { Placement = placement }).LocalRect;
    }

    // A 100 × 100 square 10 right of and 20 below each named point of the 640 × 1136 parent (Y down).
    [Theory]
    [InlineData(nameof(Placement.TopLeft), -40, -30)]
    [InlineData(nameof(Placement.Top), 280, -30)]
    [InlineData(nameof(Placement.TopRight), 600, -30)]
    [InlineData(nameof(Placement.Left), -40, 538)]
    [InlineData(nameof(Placement.Center), 280, 538)]
    [InlineData(nameof(Placement.Right), 600, 538)]
    [InlineData(nameof(Placement.BottomLeft), -40, 1106)]
    [InlineData(nameof(Placement.Bottom), 280, 1106)]
    [InlineData(nameof(Placement.BottomRight), 600, 1106)]
    public void A_named_anchor_centres_the_element_on_that_point_of_its_parent(string anchor, float left, float top)
    {
        // Attribute arguments cannot hold a Placement, so the cases pass a property name that is
        // read by reflection. For Top, the centre is (320 + 10, 0 + 20), which puts the left top
        // corner at (280, -30).
        var named = (Placement)typeof(Placement).GetProperty(anchor)!.GetValue(null)!;

        Assert.Equal(new Rect(left, top, 100, 100), RectIn640x1136(named.At(10, 20).Square(100)));
    }

    [Fact]
    public void Fill_and_Span_stretch_between_their_anchor_points_and_their_size_insets_them()
    {
        Assert.Equal(new Rect(0, 0, 640, 1136), RectIn640x1136(Placement.Fill));
        // The size is added to the parent's: 640 - 30 = 610 and 1136 - 10 = 1126. The centre moves
        // 5 right to 325, so left is 325 - 305 = 20.
        Assert.Equal(new Rect(20, 5, 610, 1126), RectIn640x1136(Placement.Fill.At(5, 0).Sized(-30, -10)));
        Assert.Equal(new Rect(64, 852, 384, 284), RectIn640x1136(Placement.Span(0.1f, 0.75f, 0.7f, 1f)));
    }
}
