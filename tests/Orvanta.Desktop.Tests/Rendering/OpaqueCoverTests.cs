/*
 * Tests the search for an opaque panel that hides the scene behind it, and the check on flat items
 * beneath such a cover. Panel and Item build a draw item that counts as a cover by default, and
 * the tests vary its shape, size, transform, clip or opacity. Find returns the hidden area in
 * window pixels with the item's index, or null; FlatUnder takes an item and that area and returns
 * the item's rectangle or null.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Tests.Rendering;

public class OpaqueCoverTests
{
    private const int Width = 540, Height = 960;

    private static UIImage Panel(float width = 400, float height = 600, ImageShape shape = ImageShape.RoundedRect, float alpha = 1f, string? sprite = null)
    {
        var image = new UIImage { Shape = shape, CornerRadius = 16, Color = new Color(1, 0.97f, 0.9f, alpha), Sprite = sprite, Placement = Placement.TopLeft.Sized(width, height) };
        return image;
    }

    private static UIDrawItem Item(UIImage image, Matrix3x2? transform = null, float alpha = 1f, Rect? clip = null) =>
        new(image, transform ?? Matrix3x2.CreateTranslation(70, 180), alpha, clip != null, clip ?? default, 0);

    [Fact]
    public void An_opaque_rounded_panel_hides_its_rectangle_inside_the_corners()
    {
        // The panel lies at 70, 180 and is inset by its corner radius of 16 on each side: 70 + 16
        // = 86, 180 + 16 = 196, 400 - 32 = 368 and 600 - 32 = 568.
        Assert.Equal(new Rect(86, 196, 368, 568), OpaqueCover.Find([Item(Panel())], Width, Height)?.Area);
    }

    [Fact]
    public void A_scaled_panel_is_measured_in_window_pixels_and_cut_to_the_window_and_its_clip()
    {
        // Doubled, the panel spans x from -100 to 700 and y from 100 to 1300, which the window
        // cuts to 0..540 and 100..960. The Rect shape gets no inset, although Panel sets a corner
        // radius on it too.
        var scaled = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(-100, 100);
        Assert.Equal(new Rect(0, 100, 540, 860), OpaqueCover.Find([Item(Panel(shape: ImageShape.Rect), scaled)], Width, Height)?.Area);
        Assert.Equal(new Rect(70, 180, 400, 300), OpaqueCover.Find([Item(Panel(shape: ImageShape.Rect), clip: new Rect(0, 0, 540, 480))], Width, Height)?.Area);
    }

    public static TheoryData<string, UIDrawItem> NothingHidden => new()
    {
        { "see-through colour", Item(Panel(alpha: 0.9f)) },
        { "fading in", Item(Panel(), alpha: 0.5f) },
        { "an icon", Item(Panel(sprite: "Coin")) },
        { "a circle", Item(Panel(shape: ImageShape.Circle)) },
        { "turned", Item(Panel(), Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateTranslation(70, 180)) },
        { "too small to be worth it", Item(Panel(200, 200)) },
    };

    [Theory]
    [MemberData(nameof(NothingHidden))]
    public void A_panel_that_may_let_the_scene_show_hides_nothing(string why, UIDrawItem item)
    {
        // Compared by hand instead of with Assert.Null so that a failure names the case.
        Assert.True(OpaqueCover.Find([item], Width, Height) == null, why);
    }

    [Fact]
    public void Of_several_panels_the_largest_is_the_cover()
    {
        // The largest is in the middle, so taking the first or the last item would fail. Its area
        // is inset by 16 as well, and the 1 is its index in the list.
        UIDrawItem[] items = [Item(Panel(300, 500)), Item(Panel(480, 800), Matrix3x2.CreateTranslation(30, 80)), Item(Panel(200, 200))];
        Assert.Equal((new Rect(46, 96, 448, 768), 1), OpaqueCover.Find(items, Width, Height));
    }

    [Fact]
    public void A_flat_veil_holding_the_cover_is_drawn_around_it_and_anything_else_whole()
    {
        var cover = new Rect(86, 196, 368, 568);
        // At half scale these 1080 by 1920 units fill the window exactly.
        var veil = new UIImage { Shape = ImageShape.Rect, Color = new Color(0, 0, 0, 0.6f), Placement = Placement.TopLeft.Sized(1080, 1920) };
        var half = Matrix3x2.CreateScale(0.5f);

        Assert.Equal(new Rect(0, 0, 540, 960), OpaqueCover.FlatUnder(new UIDrawItem(veil, half, 1f, false, default, 0), cover));
        // This panel ends at x 270 and y 380, short of the cover's far edges at 454 and 764.
        Assert.Null(OpaqueCover.FlatUnder(Item(Panel(200, 200)), cover));
        // The same veil with a shadow no longer counts as flat.
        veil.ShadowColor = Color.Black;
        Assert.Null(OpaqueCover.FlatUnder(new UIDrawItem(veil, half, 1f, false, default, 0), cover));
    }
}
