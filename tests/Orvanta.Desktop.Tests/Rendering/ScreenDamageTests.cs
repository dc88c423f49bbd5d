/*
 * Tests ScreenDamage, which compares a draw list with the last one drawn and reports the
 * rectangles to draw again. Measure makes the comparison and fills Parts, PartPixels, Look and
 * Comparable; Drawn then makes the measured list the one that later calls are compared with. The
 * helper named Drawn does both steps to set a baseline, while the helper named Measure leaves the
 * baseline alone. Most expected areas are the union of an item's old and new rectangles.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>Where the screen's draw list draws otherwise than the last drawn one: every pixel a change touches must lie in a part.</summary>
public sealed class ScreenDamageTests
{
    private const int Width = 540, Height = 960;

    private readonly ScreenDamage m_Damage = new();

    private static UIImage Shape(float size = 100, Color? shadow = null) => new()
    {
        Shape = ImageShape.RoundedRect,
        CornerRadius = 12,
        Color = Color.White,
        ShadowColor = shadow,
        ShadowOffset = new Vector2(0, 6),
        Placement = Placement.TopLeft.Sized(size, size),
    };

    private static UIDrawItem At(UIGraphic graphic, float x, float y, Rect? clip = null) =>
        new(graphic, Matrix3x2.CreateTranslation(x, y), 1f, clip != null, clip ?? default, 0);

    private void Drawn(params UIDrawItem[] items)
    {
        m_Damage.Measure(items, Width, Height);
        m_Damage.Drawn();
    }

    private Rect[] Measure(params UIDrawItem[] items)
    {
        m_Damage.Measure(items, Width, Height);
        // Copied out, so the result stays as it was when the same ScreenDamage measures again
        // later in a test.
        return m_Damage.Parts.ToArray();
    }

    /// <summary>
    /// One part must hold the whole area; an area split between two parts does not count as
    /// covered.
    /// </summary>
    private static bool Covered(Rect area, Rect[] parts) => parts.Any(part => part.Contains(area));

    [Fact]
    public void Before_anything_is_drawn_the_lists_cannot_be_compared()
    {
        // A list has been measured but Drawn was not called, so there is still no baseline.
        Measure(At(Shape(), 10, 10));
        Assert.False(m_Damage.Comparable);
    }

    [Fact]
    public void The_same_list_again_has_the_same_look_and_no_part()
    {
        var shape = Shape();
        Drawn(At(shape, 10, 10));
        // Read before the next Measure, which sets it anew.
        int look = m_Damage.Look;
        Assert.Empty(Measure(At(shape, 10, 10)));
        Assert.True(m_Damage.Comparable);
        Assert.Equal(look, m_Damage.Look);
    }

    [Fact]
    public void A_moved_item_is_drawn_again_where_it_was_and_where_it_is_and_nothing_else()
    {
        UIImage moving = Shape(), still = Shape();
        Drawn(At(moving, 100, 400), At(still, 400, 50));
        Rect[] parts = Measure(At(moving, 103, 401), At(still, 400, 50));
        Rect part = Assert.Single(parts);
        // The old and new squares together span x 100 to 203 and y 400 to 501, so 103 by 101. The
        // limit of 115 below leaves room for a small margin but not for the still item.
        Assert.True(part.Contains(new Rect(100, 400, 103, 101)), part.ToString());
        Assert.True(part.Width < 115 && part.Height < 115, part.ToString());
        Assert.Equal(part.Width * part.Height, m_Damage.PartPixels);
    }

    [Fact]
    public void A_shadow_reaches_past_its_shape_by_its_offset_and_spread()
    {
        var shadowed = Shape(shadow: new Color(0, 0, 0, 0.3f));
        Drawn(At(shadowed, 100, 400));
        Rect part = Assert.Single(Measure(At(shadowed, 100, 420)));
        float spread = ImagePainter.ShadowSpread;
        // The shape moves 20 down, so old and new together are 120 high; the shadow adds its
        // offset of 6 and the spread on both sides.
        Assert.True(part.Contains(new Rect(100 - spread, 400 - spread, 100 + 2 * spread, 120 + 6 + 2 * spread)), part.ToString());
    }

    [Fact]
    public void Changes_far_apart_keep_their_own_parts_and_near_ones_share_one()
    {
        UIImage balloon = Shape(), countdown = Shape(40), badge = Shape(40);
        Drawn(At(balloon, 100, 500), At(countdown, 450, 300), At(badge, 460, 350));
        // The countdown ends at y 340 and the badge starts at 350, near enough to share a part.
        // Their union is 51 by 90, and Covered accepts it only if a single part holds it.
        Rect[] parts = Measure(At(balloon, 102, 501), At(countdown, 451, 300), At(badge, 461, 350));
        Assert.Equal(2, parts.Length);
        Assert.True(Covered(new Rect(100, 500, 102, 101), parts));
        Assert.True(Covered(new Rect(450, 300, 51, 90), parts));
    }

    [Fact]
    public void An_item_shown_or_hidden_between_others_is_drawn_again_where_it_is_while_the_others_are_matched_one_by_one()
    {
        UIImage moving = Shape(), gift = Shape(60), still = Shape();
        Drawn(At(moving, 100, 500), At(still, 300, 100));
        // The gift goes in between, which moves the still item from index 1 to 2. Matching by
        // index alone would report the still item as changed.
        Rect[] shown = Measure(At(moving, 101, 500), At(gift, 420, 800), At(still, 300, 100));
        Assert.Equal(2, shown.Length);
        Assert.True(Covered(new Rect(420, 800, 60, 60), shown));
        Assert.DoesNotContain(shown, part => part.Contains(new Rect(300, 100, 100, 100)));
        // Takes the list just measured, gift included, as the new baseline, so that the next call
        // sees the gift disappear.
        m_Damage.Drawn();
        Rect[] hidden = Measure(At(moving, 101, 500), At(still, 300, 100));
        Assert.True(Assert.Single(hidden).Contains(new Rect(420, 800, 60, 60)));
    }

    [Fact]
    public void A_clipped_item_is_drawn_again_only_within_its_clip()
    {
        var row = Shape();
        var list = new Rect(0, 200, 540, 300);
        Drawn(At(row, 50, 150, list));
        Rect part = Assert.Single(Measure(At(row, 50, 160, list)));
        // The clip starts at y 200 and the moved row ends at 260. The part may reach 264, but not
        // up to the row's own top at 150.
        Assert.True(part.Y >= 200 && part.YMax <= 262 + 2, part.ToString());
    }

    [Fact]
    public void Parts_are_whole_pixels_within_the_window()
    {
        var shape = Shape();
        // Fractional places test the rounding, and the shape hangs over the right and bottom edges
        // to test the cut to the window.
        Drawn(At(shape, 480.3f, 900.6f));
        foreach (Rect part in Measure(At(shape, 481.7f, 901.2f)))
        {
            Assert.Equal(MathF.Floor(part.X), part.X);
            Assert.Equal(MathF.Floor(part.Width), part.Width);
            Assert.True(part.XMax <= Width && part.YMax <= Height, part.ToString());
        }
    }

    [Fact]
    public void Past_the_most_parts_every_change_is_still_covered()
    {
        var shapes = Enumerable.Range(0, 8).Select(_ => Shape(20)).ToArray();
        // Eight shapes along a diagonal, each then moved 2 to the right, make eight separate
        // changes of 22 by 20. The number of parts stays within MostParts, and each change must
        // still lie whole within one of them.
        Drawn(shapes.Select((shape, i) => At(shape, 10 + 60 * i, 10 + 110 * i)).ToArray());
        Rect[] parts = Measure(shapes.Select((shape, i) => At(shape, 12 + 60 * i, 10 + 110 * i)).ToArray());
        Assert.InRange(parts.Length, 1, ScreenDamage.MostParts);
        for (int i = 0; i < shapes.Length; i++)
            Assert.True(Covered(new Rect(10 + 60 * i, 10 + 110 * i, 22, 20), parts), $"shape {i}");
    }
}
