/*
 * Checks a screen shade drawn as bands around rectangular holes, by the area it covers and by the
 * presses it catches. Build puts a mask in a root of fixed size, sets the holes and runs one
 * Update; the tests then read the mask's children or hit-test the root. Overlap supplies the
 * shared area that tells whether a band or frame intrudes on a hole.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

public sealed class HoleMaskTests
{
    private static readonly Vector2 s_Screen = new(1080, 1920);

    public static TheoryData<Rect[], float> HoleCases => new()
    {
        { [], 0f },
        { [new Rect(100, 200, 300, 150)], 300 * 150 },
        { [new Rect(100, 200, 300, 150), new Rect(600, 1000, 200, 200)], 300 * 150 + 200 * 200 },
        // Overlapping holes leave one opening, not a shaded overlap.
        { [new Rect(100, 100, 200, 200), new Rect(200, 200, 200, 200)], 200 * 200 * 2 - 100 * 100 },
        // A hole partly off screen only opens what is on screen.
        { [new Rect(-50, -50, 150, 150)], 100 * 100 },
    };

    [Theory]
    [MemberData(nameof(HoleCases))]
    public void The_drawn_bands_cover_the_screen_except_the_holes(Rect[] holes, float openArea)
    {
        var (mask, _) = Build(holes);

        float shaded = 0f;
        int bands = 0;
        foreach (var child in mask.Children)
        {
            // Bands and frames are both children of the mask and differ by name prefix; hidden
            // ones must not add to the area.
            if (!child.Visible || !child.Name.StartsWith("Band", StringComparison.Ordinal))
                continue;
            bands++;
            Rect r = child.WorldRect;
            shaded += r.Width * r.Height;
            foreach (var hole in holes)
                Assert.False(Overlap(r, hole) > 0.5f, $"band {r} covers hole {hole}");
        }
        Assert.Equal(bands, mask.BandCount);
        var frames = mask.Children.Where(child => child.Visible && child.Name.StartsWith("Frame", StringComparison.Ordinal)).ToList();
        if (holes.Length == 1)
            Assert.Equal(4, frames.Count);
        Assert.InRange(frames.Count, 0, 4 * holes.Length);
        Assert.All(frames, frame => Assert.All(holes, hole => Assert.False(Overlap(frame.WorldRect, hole) > 0.5f, "a frame covers its hole")));
        // No holes means nothing is drawn, not a full shade. With the single 300 by 150 hole the
        // bands must add up to 2,073,600 - 45,000 = 2,028,600, so bands that overlapped each other
        // would push the sum too high.
        Assert.Equal(holes.Length == 0 ? 0f : s_Screen.X * s_Screen.Y - openArea, shaded, 1f);
    }

    /// <summary>
    /// Hole edges count as inside: (100, 200) and (400, 350) are opposite corners of the first hole
    /// and pass, while x = 99 is one pixel outside and is blocked. (540, 960) lies between the two
    /// holes.
    /// </summary>
    [Theory]
    [InlineData(150, 250, false)]
    [InlineData(100, 200, false)]
    [InlineData(400, 350, false)]
    [InlineData(99, 250, true)]
    [InlineData(700, 1100, false)]
    [InlineData(540, 960, true)]
    public void A_press_is_let_through_exactly_inside_a_hole(float x, float y, bool blocked)
    {
        var (mask, root) = Build([new Rect(100, 200, 300, 150), new Rect(600, 1000, 200, 200)]);

        Assert.Equal(blocked, root.HitTest(new Vector2(x, y)) == mask);
    }

    [Fact]
    public void Clearing_the_holes_leaves_an_invisible_shield()
    {
        var (mask, root) = Build([new Rect(100, 200, 300, 150)]);
        mask.ClearHoles();
        mask.Update(0f);

        Assert.Equal(0, mask.BandCount);
        // The point lies in the hole just removed, so the mask must catch it although no band is
        // drawn there.
        Assert.Same(mask, root.HitTest(new Vector2(150, 250)));
        Assert.True(mask.PassesPressesToScene);
    }

    private static (HoleMask Mask, UIElement Root) Build(Rect[] holes)
    {
        var root = new UIElement("Root") { RootSize = s_Screen };
        root.Stretch();
        var mask = root.Add(new HoleMask());
        mask.SetHoles(holes);
        mask.Update(0f);
        return (mask, root);
    }

    private static float Overlap(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        // Both sides must be positive: for rectangles apart on both axes, two negative lengths
        // would multiply to a positive area.
        return w > 0 && h > 0 ? w * h : 0f;
    }
}
