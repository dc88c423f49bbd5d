/*
 * Checks the parts of the tutorial form one by one: the hand's direction, the bubble's place and
 * timer, and the shade's holes. OpenGuide starts a guide scope and waits until UI_Guide.inst
 * exists; each test then drives one part through that static instance and disposes the scope at
 * its end.
 */
using System.Numerics;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

[Collection(SerialCollection.Name)]
public sealed class UIGuideTests
{
    [Theory]
    [InlineData(UGui.Direction.bottom, 180f)]
    [InlineData(UGui.Direction.left, 90f)]
    [InlineData(UGui.Direction.right, -90f)]
    [InlineData(UGui.Direction.top, 0f)]
    [InlineData(UGui.Direction.none, 90f)]
    public void The_hand_turns_to_each_direction_and_ignores_any_other(UGui.Direction direction, float degrees)
    {
        using var scope = OpenGuide();
        var pointer = UI_Guide.inst!.m_Pointer;
        // Starting from left gives 90 degrees, so the none case, which also expects 90, shows that
        // the old direction was kept.
        pointer.SetDirection(UGui.Direction.left);

        pointer.SetDirection(direction);

        Assert.Equal(degrees, pointer.Direction);
    }

    [Theory]
    [InlineData(UIGuideDialog.Position.Center, 0f)]
    [InlineData(UIGuideDialog.Position.Top, -1f)]
    [InlineData(UIGuideDialog.Position.Bottom, 1f)]
    public void The_bubble_sits_at_the_middle_or_a_quarter_of_the_screen_above_or_below_it(UIGuideDialog.Position position, float quarters)
    {
        using var scope = OpenGuide();
        var dialog = UI_Guide.inst!.m_Dialog;

        dialog.Show(position);

        // The quarter is rounded up to a whole unit, and a negative offset moves the bubble up.
        float quarter = MathF.Ceiling(dialog.Root.RootSize.Y / 4f);
        Assert.Equal(new Vector2(0, quarters * quarter), dialog.AnchoredPosition);
        Assert.True(dialog.Visible);
    }

    [Fact]
    public void A_new_timed_bubble_replaces_the_pending_hide_and_hide_cancels_it()
    {
        using var scope = OpenGuide();
        var dialog = UI_Guide.inst!.m_Dialog;

        // The first timer would end at 1.0 s. At 1.4 s the bubble must still be there, because the
        // second call at 0.6 s moved the end to 2.6 s; at 2.8 s it must be gone.
        dialog.Show(1f, UIGuideDialog.Position.Center);
        scope.StepSeconds(0.6f);
        dialog.Show(2f, UIGuideDialog.Position.Top);
        scope.StepSeconds(0.8f);
        Assert.True(dialog.Visible, "the first hide was replaced");
        scope.StepSeconds(1.4f);
        Assert.False(dialog.Visible);

        dialog.Show(1f, UIGuideDialog.Position.Center);
        dialog.Hide();
        dialog.Show(UIGuideDialog.Position.Bottom);
        scope.StepSeconds(1.5f);
        Assert.True(dialog.Visible, "a hidden bubble's old timer does not hide the next one");
    }

    [Fact]
    public void Hiding_the_shade_clears_its_holes()
    {
        using var scope = OpenGuide();
        var mask = UI_Guide.inst!.m_Mask;
        mask.Block = true;
        mask.SetHoleImage(new Orvanta.Engine.UI.Rect(10, 10, 50, 50));

        // The shade is switched on again before the check, so an old hole that came back with it
        // would be caught.
        mask.Block = false;
        mask.Block = true;

        Assert.Empty(mask.HoleMask.Holes);
    }

    /// <summary>The tutorial form of a step that waits: nothing moves it meanwhile.</summary>
    private static GuideScope OpenGuide()
    {
        var scope = new GuideScope(storedStep: 4);
        // Set before the manager starts, so step 4 finds no money and stays waiting while a test
        // works on the form.
        scope.Island.Money = 0;
        scope.StartManager();
        Assert.True(scope.StepUntil(() => UI_Guide.inst != null, 5f));
        return scope;
    }
}
