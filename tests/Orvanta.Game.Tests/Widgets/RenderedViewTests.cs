/*
 * Checks the views that draw a small scene inside a raw image: a render target, the shine, the
 * keeper preview, the chest, fireworks and button bubbles. Those with an Init get it right after
 * construction, before they are played. Show and idle calls then switch the scene, and stepping
 * the game moves turns, particles and delayed hiding along. Several checks are made without a
 * frame in between, to show that a call takes effect at once.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class RenderedViewTests
{
    [Fact]
    public void A_render_target_is_drawn_stretched_over_its_raw_image_and_clipped_to_it()
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 100, 100, 200, 300);

        // The target's own size of 1080 by 1920 has another shape than the 200 by 300 image; the
        // drawn rectangle must follow the image on each axis separately.
        var target = new UIRenderTarget(raw, 1080, 1920);
        game.Frames(1);

        Assert.True(target.ClipChildren);
        Assert.Equal(raw.WorldRect.Size.X, target.WorldRect.Size.X, 2);
        Assert.Equal(raw.WorldRect.Size.Y, target.WorldRect.Size.Y, 2);
    }

    [Fact]
    public void The_shine_shows_rays_and_sparkles_when_active_and_hides_them_when_idle()
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 100, 100, 300, 300);
        var shine = new UIShining(raw);
        shine.Init(raw);
        Assert.False(shine.IsShining);

        shine.SetActive();
        game.Seconds(0.5f);
        Assert.True(shine.IsShining);
        Assert.True(shine.particle!.AliveCount > 0);

        shine.SetIdle();
        Assert.False(shine.IsShining);
    }

    [Fact]
    public void The_keeper_preview_makes_each_figure_once_and_turns_only_the_shown_one()
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 100, 100, 256, 256);
        var preview = new UIDianzhang(raw);
        preview.Init(raw);

        preview.OnPlay(3);
        game.Seconds(1f);
        Assert.InRange(preview.Angle, 225f, 235f);
        Assert.True(preview.Current!.Scale.X < 1f);
        var first = preview.Current;

        // Showing another figure and returning must bring back the first element, so figures are
        // kept by id: two models exist after three plays.
        preview.OnPlay(5);
        preview.OnPlay(3);

        Assert.Same(first, preview.Current);
        Assert.Equal(2, preview.Models.Count);
        Assert.Equal("dianzhang3", first.Name);
        Assert.False(preview.Models[5].Visible);
        // Playing a figure again starts its turn from BaseAngle, not from the angle reached
        // earlier.
        Assert.Equal(UIDianzhang.BaseAngle, preview.Angle);
        preview.OnIdle();
        Assert.False(first.Visible);
        Assert.False(preview.CanRotatiion);
        // Playing had shrunk the figure, so going idle must restore its scale as well as hide it.
        Assert.Equal(1f, first.Scale.X, 3);
    }

    [Fact]
    public void The_keeper_turn_wraps_to_zero_past_a_full_turn()
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 100, 100, 256, 256);
        // A speed of 400 carries the figure past a full turn within half a second. The angle then
        // starts over from zero, so it must read low instead of above 360.
        var preview = new UIDianzhang(raw) { speed = 400f };
        preview.Init(raw);

        preview.OnPlay(1);
        game.Seconds(0.5f);

        Assert.InRange(preview.Angle, 0f, 60f);
    }

    [Fact]
    public void The_chest_plays_its_opening_through_once_and_hides_half_a_second_after_going_idle()
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 0, 0, 640, 1136);
        var chest = new UIBaoxiang(raw);
        chest.Init(raw);

        chest.SetBaoxiangOpen();
        chest.PlayEff();
        Assert.True(chest.ChestShown);
        Assert.True(chest.Play);
        // Play is true from the request on, while IsPlaying turns true only when the opening has
        // run through; particles are checked after that point too. The extra 0.05 s below covers
        // frame rounding.
        Assert.False(chest.IsPlaying);
        game.Seconds(UIBaoxiang.OpenSeconds + 0.05f);
        Assert.True(chest.IsPlaying);
        Assert.True(chest.particleSystem!.IsPlaying);
        Assert.NotNull(game.Host.Sound.GetSoundGroup(WidgetSound.SoundGroup));

        chest.SetBaoxiangIdle();
        // Hiding is delayed by half a second: at 0.4 s the chest is still shown, at 0.55 s it is
        // gone and Play is reset.
        game.Seconds(0.4f);
        Assert.True(chest.ChestShown);
        game.Seconds(0.15f);
        Assert.False(chest.ChestShown);
        Assert.False(chest.Play);
    }

    /// <summary>
    /// The size depends on the id, not on the raw image, which is 300 by 300 in both cases: -1
    /// gives 500 by 500 and 2 gives 1080 by 1920.
    /// </summary>
    [Theory]
    [InlineData(-1, 500, 500)]
    [InlineData(2, 1080, 1920)]
    public void Fireworks_views_take_their_size_from_the_id_and_burst_when_played(int id, float width, float height)
    {
        using var game = new WidgetGame();
        var raw = game.Add(new UIImage("Raw"), 0, 0, 300, 300);
        var fireworks = new UIlihua(raw);
        fireworks.Init(raw, id);

        fireworks.PlayEff();
        game.Frames(2);

        Assert.Equal(new Vector2(width, height), fireworks.Target!.Size);
        Assert.Equal("OpenEffect", fireworks.OpenEffect!.Name);
        // The whole burst of 60 is alive after two frames, and the effect must end by itself
        // within the next 1.5 s.
        Assert.Equal(60, fireworks.OpenEffect.AliveCount);
        game.Seconds(1.5f);
        Assert.False(fireworks.OpenEffect.IsPlaying);
    }

    [Fact]
    public void Button_bubbles_play_while_any_raw_image_is_shown_and_hide_only_when_both_buttons_are_idle()
    {
        using var game = new WidgetGame();
        var manager = game.Add(new UIImage("Manager"), 0, 900, 120, 120);
        var promotion = game.Add(new UIImage("Promotion") { Visible = false }, 200, 900, 120, 120);
        var bubbles = new UIBubble(game.Root, [manager, promotion]);

        // IsActive is worked out on a frame from the images' visibility, and one visible image is
        // enough; hence the frame after each change.
        game.Frames(1);
        Assert.True(bubbles.IsActive);
        manager.Visible = false;
        game.Frames(1);
        Assert.False(bubbles.IsActive);

        bubbles.SetActiveJingliren();
        bubbles.SetActiveCuxiao();
        // Each button has its own on and off call. With one idle the other still holds the
        // particles, and they hide once both are off.
        bubbles.SetIdleJingliren();
        Assert.True(bubbles.ParticlesShown);
        bubbles.SetIdleCuxiao();
        Assert.False(bubbles.ParticlesShown);
    }
}
