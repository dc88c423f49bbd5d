/*
 * Checks the animations that attach to a picture or text and advance with game time: sprite
 * sequences, turning, cycling, pulses, flashes and the rising text. Every test builds its own
 * WidgetGame, adds an element, attaches one animation to it, steps the clock with Seconds and then
 * reads the state left on the element or the animation. The waits are picked to end clear of a
 * change of state, so a new interval or duration in a widget may need new waits here.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class AnimationWidgetTests
{
    /// <summary>
    /// The frames differ in size as well as picture, so an image of 60 by 60 can only have come
    /// from the last one.
    /// </summary>
    private static readonly SpriteFrame[] s_Frames =
    [
        new(Icons.Star, new Vector2(40, 40)), new(Icons.Coin, new Vector2(50, 50)), new(Icons.Gift, new Vector2(60, 60)),
    ];

    [Fact]
    public void A_sprite_animation_without_loop_stops_on_its_last_frame_and_disables_itself()
    {
        using var game = new WidgetGame();
        var image = game.Add(new UIImage("Anim"), 100, 100, 80, 80);
        var anim = new UIImageAnim(image, s_Frames) { loop = false, fSep = 0.05f };

        // Three frames of 0.05 s need about 0.15 s, so a full second leaves room for several more
        // passes if the animation failed to stop.
        game.Seconds(1f);

        Assert.Equal(2, anim.curFrame);
        Assert.Equal(Icons.Gift, image.Sprite);
        Assert.Equal(new Vector2(60, 60), image.SizeDelta);
        Assert.False(anim.Enabled);
    }

    [Fact]
    public void A_looping_sprite_animation_starts_again_at_frame_zero_and_calls_its_callbacks_again()
    {
        using var game = new WidgetGame();
        var image = game.Add(new UIImage("Anim"), 100, 100, 80, 80);
        var anim = new UIImageAnim(image, s_Frames) { fSep = 0.05f };
        var calls = new List<string>();
        anim.RegistMovieEvent(0, () => calls.Add("first"));
        anim.RegistMovieEvent(0, () => calls.Add("second"));
        // Kept in a variable because removal has to be given the same delegate that was
        // registered; a second lambda with the same body would be a different one.
        Action removed = () => calls.Add("removed");
        anim.RegistMovieEvent(0, removed);
        anim.UnregistMovieEvent(0, removed);

        game.Seconds(0.5f);

        Assert.True(anim.Enabled);
        // One pass lasts about 0.15 s, so half a second comes back to frame zero often enough for
        // two rounds of the two callbacks, in the order they were registered.
        Assert.True(calls.Count >= 4);
        Assert.Equal(["first", "second", "first", "second"], calls.Take(4));
        Assert.Equal("movieName", anim.movieName);
        Assert.Equal(3, anim.FrameCount);
        Assert.Equal(image.LocalRect.Width, anim.showerWidth);
    }

    [Fact]
    public void A_turning_image_turns_clockwise_in_spells_with_rests_between()
    {
        using var game = new WidgetGame();
        var image = game.Add(new UIImage("Spinner"), 100, 100, 80, 80);
        _ = new UIImageAnim(image, s_Frames) { isRotationRelace = true, RotationSpeed = 2f, RotationTime = 0.5f, RotationDelayTime = 0.5f };

        game.Seconds(0.5f);
        float afterSpell = image.Rotation;
        // This ends at 0.9 s, still inside the rest that follows the first 0.5 s spell; the next
        // wait ends at 1.3 s, well into the second spell.
        game.Seconds(0.4f);
        float afterRest = image.Rotation;
        game.Seconds(0.4f);

        Assert.InRange(afterSpell, 44f, 46f);
        // The tolerance of one degree allows for a last bit of turning on the frame where the
        // spell ends.
        Assert.Equal(afterSpell, afterRest, 1f);
        Assert.True(image.Rotation > afterRest);
    }

    [Fact]
    public void A_sprite_cycle_starts_again_at_its_first_sprite_on_every_activation()
    {
        using var game = new WidgetGame();
        var image = game.Add(new UIImage("Manager"), 100, 100, 80, 80);
        var cycle = new Animation_manager(image, [Icons.Star, Icons.Coin, Icons.Gift]);

        game.Seconds(0.12f);
        Assert.Equal(2, cycle.Index);
        UIBehaviour.SetActive(image, false);
        UIBehaviour.SetActive(image, true);

        // No frame runs after the reactivation, so the reset to the first sprite must happen in
        // the activation itself, not on the next update.
        Assert.Equal(0, cycle.Index);
        Assert.Equal(Icons.Star, image.Sprite);
    }

    [Fact]
    public void A_pulse_plays_every_two_seconds_only_while_switched_on()
    {
        using var game = new WidgetGame();
        var icon = game.Add(new UIImage("Coin"), 100, 100, 80, 80);
        var pulse = new Animation_scale(icon);

        // Longer than the two-second interval, so a pulse that ignored isOn would have had its
        // turn.
        game.Seconds(2.5f);
        Assert.False(pulse.IsPlaying);

        pulse.isOn = true;
        game.Seconds(2.1f);
        Assert.True(pulse.IsPlaying);
        Assert.True(icon.Scale.X > 1f);
        // 2.7 s after switching on, the pulse that began at about 2 s is over and must have put
        // the scale back to 1.
        game.Seconds(0.6f);
        Assert.False(pulse.IsPlaying);
        Assert.Equal(1f, icon.Scale.X, 3);
    }

    [Fact]
    public void A_light_flashes_every_three_seconds_unless_a_manager_drives_it()
    {
        using var game = new WidgetGame();
        var light = game.Add(new UIImage("Light"), 100, 100, 80, 80);
        var flash = new Animation_light(light) { isManager = true };

        // Past the three-second mark, yet nothing plays, because isManager leaves the timing to
        // someone else.
        game.Seconds(3.5f);
        Assert.False(flash.IsPlaying);

        flash.isManager = false;
        game.Seconds(3.1f);
        Assert.True(flash.IsPlaying);
    }

    [Fact]
    public void A_popping_text_rises_from_its_anchor_and_hides()
    {
        using var game = new WidgetGame();
        var anchor = game.Add(new UIElement("Shop"), 300, 600, 10, 10);
        var text = game.Add(new UILabel("Income", "+100"), 0, 0, 120, 40);
        var show = new Animation_show(text);

        show.OnPlay(0.1f, anchor);
        // Read before any frame runs, which shows that OnPlay itself moves the text onto the
        // anchor.
        Vector2 start = text.WorldCenter;
        game.Seconds(0.25f);
        Assert.True(text.Visible);
        game.Seconds(0.3f);

        Assert.Equal(anchor.WorldCenter, start);
        Assert.False(text.Visible);
        // Y grows downwards, so a rise of 150 is a smaller Y; the text keeps its end position
        // after it hides.
        Assert.Equal(start.Y - 150f, text.WorldCenter.Y, 1f);
    }
}
