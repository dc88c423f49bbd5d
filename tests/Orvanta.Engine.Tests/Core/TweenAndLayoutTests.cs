/*
 * Checks the timing of TweenManager and the rectangle arithmetic of UIElement, both without a
 * running host. Tween tests pass time by calling Update by hand, mostly in frames of 1/60 s, and
 * read a captured local variable that the tween writes through its setter. Layout tests give a
 * root element a fixed RootSize, stretch it, and compare the rectangles computed for the elements
 * below it.
 */
using System.Numerics;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.Core;

public sealed class TweenAndLayoutTests
{
    [Fact]
    public void A_tween_reaches_its_end_exactly_and_completes_once()
    {
        var tweens = new TweenManager();
        float value = 0;
        int completed = 0;
        tweens.To(() => value, v => value = v, 10f, 0.5f).OnComplete(() => completed++);
        // 60 frames are a full second, twice the tween's length, so the spare frames would show a
        // second completion or an overshoot.
        for (int i = 0; i < 60; i++)
            tweens.Update(1f / 60f, 1f / 60f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replayed_tween_runs_again_from_the_value_then_once_per_frame(bool killedHalfway)
    {
        var tweens = new TweenManager();
        float value = 0;
        int completed = 0;
        var tween = tweens.To(() => value, v => value = v, 10f, 0.5f);
        tween.SetEase(Ease.Linear).OnComplete(() => completed++);
        // 15 frames are 0.25 s, half of the tween; 60 frames let it finish and count its first
        // completion.
        for (int i = 0; i < (killedHalfway ? 15 : 60); i++)
            tweens.Update(1f / 60f, 1f / 60f);
        if (killedHalfway)
            tween.Kill();
        // The replay must start from this value and not from the first run's 0. Half of the way in
        // linear steps is then 4 + (10 - 4) / 2 = 7, where a start from 0 would give 5.
        value = 4f;

        // Replayed in the frame it stopped in when killed, while it is still in the manager's list.
        Assert.Same(tween, tweens.Replay(tween));
        for (int i = 0; i < 15; i++)
            tweens.Update(1f / 60f, 1f / 60f);
        Assert.Equal(7f, value, 3);
        for (int i = 0; i < 20; i++)
            tweens.Update(1f / 60f, 1f / 60f);

        Assert.Equal(10f, value);
        // A plain Kill does not call OnComplete, so the killed case counts just the replay.
        Assert.Equal(killedHalfway ? 1 : 2, completed);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_call_waits_for_its_time()
    {
        var tweens = new TweenManager();
        bool called = false;
        tweens.DelayedCall(0.2f, () => called = true);
        // 11 frames are about 0.183 s and 13 are about 0.217 s. The test does not look after 12,
        // which is 0.2 s, where rounding could decide either way.
        for (int i = 0; i < 11; i++)
            tweens.Update(1f / 60f, 1f / 60f);
        Assert.False(called);
        for (int i = 0; i < 2; i++)
            tweens.Update(1f / 60f, 1f / 60f);
        Assert.True(called);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_step_left()
    {
        var tweens = new TweenManager();
        float first = 0, second = 0;
        var calls = new List<string>();
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => first, v => first = v, 1f, 0.5f).OnComplete(() => calls.Add("first")));
        sequence.AppendCallback(() => calls.Add("callback"));
        sequence.Append(tweens.To(() => second, v => second = v, 2f, 0.5f).OnComplete(() => calls.Add("second")));
        sequence.OnComplete(() => calls.Add("sequence"));
        // Stops a fifth of the way into the first step, so the kill has to finish a running tween,
        // a callback and a tween not yet begun, in that order, before the sequence's own callback.
        tweens.Update(0.1f, 0.1f);

        sequence.Kill(complete: true);

        Assert.Equal(1f, first);
        Assert.Equal(2f, second);
        Assert.Equal(["first", "callback", "second", "sequence"], calls);
    }

    [Fact]
    public void Killing_by_target_with_completion_lets_the_callback_start_a_new_tween()
    {
        var tweens = new TweenManager();
        var owner = new object();
        Tween? next = null;
        // The callback runs inside Kill and gives its new tween the same owner. That tween must be
        // neither counted in the result of 1 nor killed by the call that led to it.
        tweens.DelayedCall(1f, () => next = tweens.DelayedCall(1f, () => { }).SetTarget(owner)).SetTarget(owner);

        Assert.Equal(1, tweens.Kill(owner, complete: true));
        Assert.NotNull(next);
        Assert.True(next.IsActive);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, -20f, -10f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f)]
    public void An_element_anchored_at_a_point_keeps_its_size_around_its_pivot(
        float anchorX, float anchorY, float pivotX, float pivotY, float x, float y, float width, float height)
    {
        var parent = new UIElement("Parent") { RootSize = new Vector2(400, 200) };
        parent.Stretch();
        // The pivot is the point of the child that lands on the anchor plus the offset. In the
        // second case the left edge is 400 - 20 - 100 = 280 and the top is 200 - 10 - 50 = 140.
        var child = parent.Add(new UIElement("Child") { Pivot = new Vector2(pivotX, pivotY), Placement = Placement.Anchor(anchorX, anchorY).At(x, y).Sized(width, height) });
        Rect rect = child.LocalRect;
        Assert.Equal(width, rect.Width);
        Assert.Equal(height, rect.Height);
        Assert.Equal(anchorX * 400 + x - pivotX * width, rect.X);
        Assert.Equal(anchorY * 200 + y - pivotY * height, rect.Y);
    }

    [Fact]
    public void A_stretched_element_with_negative_size_delta_leaves_a_margin()
    {
        var root = new UIElement("Root") { RootSize = new Vector2(400, 200) };
        root.Stretch();
        var panel = root.Add(new UIElement("Panel"));
        panel.Stretch();
        panel.SizeDelta = new Vector2(-40, -20);
        // The delta is added to the parent's size, 400 - 40 = 360 and 200 - 20 = 180, and the
        // space left is shared by opposite sides: 20 and 10.
        Assert.Equal(new Rect(20, 10, 360, 180), panel.LocalRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        var root = new UIElement("Root") { RootSize = new Vector2(400, 400) };
        root.Stretch();
        var panel = root.Add(new UIElement("Panel") { Scale = new Vector2(0.5f, 0.5f), Placement = Placement.Center.Square(200) });
        var child = panel.Add(new UIElement("Child") { Placement = Placement.TopLeft.Square(20) });
        // Unscaled, the panel covers 100 to 300; halved about its centre at 200 it covers 150 to
        // 250.
        Assert.Equal(new Rect(150, 150, 100, 100), panel.WorldRect);
        // The child is centred on the panel's top left corner, at 150, and its size of 20 is
        // halved too, so it covers 145 to 155.
        Assert.Equal(new Rect(145, 145, 10, 10), child.WorldRect);
    }
}
