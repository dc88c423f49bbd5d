/*
 * Runs the tutorial from various stored steps and checks its progress, what it locks meanwhile and
 * what it leaves behind. Each test makes its own GuideScope, sets the island or setting before
 * StartManager when the start matters, and then steps frames or taps. Assertions read three
 * places: the scope's recordings, the fake island's switches and GuideManager's static state.
 * Steps one to four are the fly-over, the entrance, the queue and the shop upgrade, and a stored 5
 * means finished.
 */
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

/// <summary>
/// The tests share static state such as GuideManager.Instance, UI_Guide.inst and
/// FakeShopDetailForm.Upgrade, so they must not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class GuideStepTests
{
    [Fact]
    public void A_fresh_install_runs_the_four_steps_in_order_and_stores_each_next_step()
    {
        using var scope = new GuideScope();
        scope.StartManager();
        scope.PlayThrough();

        // The stored value is the step to run next, which is why the list begins at 2 and ends one
        // past the last step.
        Assert.Equal([2, 3, 4, 5], scope.StoredSteps);
        Assert.Equal("5", scope.Fixture.ReadStoredSetting(GuideManager.GuideStepKey));
        Assert.Equal(
            ["start guide-1", "finish guide-1", "start guide-2", "finish guide-2", "start guide-3", "finish guide-3", "start guide-4", "finish guide-4"],
            scope.Analytics.Reports);
        Assert.Equal(1, scope.Camera.FlyOvers);
        // Step one flies over and adds no pan; the three pans go to the tap targets of steps two,
        // three and four, in that order.
        Assert.Equal([scope.Island.Entrance.Transform.Position, scope.Island.Queue.Transform.Position, scope.Island.Shop.Transform.Position], scope.Camera.Pans);
    }

    [Fact]
    public void When_the_tutorial_is_over_nothing_of_it_stays_and_everything_is_released()
    {
        using var scope = new GuideScope();
        scope.StartManager();
        scope.PlayThrough();

        Assert.False(scope.HasGuideObjects);
        Assert.Null(GuideManager.Instance);
        // A handler left on the island would still react to taps after the tutorial, so the count
        // has to be back at zero.
        Assert.Equal(0, scope.Island.ListenerCount);
        Assert.True(scope.Island.IgnoreAvailableButtonCheck);
        Assert.Empty(scope.Island.Allowed);
        // The end state differs from the one during step four: the upgrade flag is on and the
        // detail switch is off again.
        Assert.True(scope.Island.ShopUpgradeFlag);
        Assert.False(scope.Island.ShopInfoEnabled);
        Assert.True(scope.Camera.Moveable);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(40)]
    public void A_stored_step_past_the_last_creates_no_form_old_man_or_arrow(int stored)
    {
        using var scope = new GuideScope(stored);
        var manager = scope.StartManager();
        scope.StepSeconds(2f);

        Assert.False(scope.HasGuideObjects);
        // The manager itself still exists here, but it counts as finished and starts no step, so
        // nothing is reported or subscribed.
        Assert.True(manager.AllGuideFinished);
        Assert.False(manager.Guiding);
        Assert.Empty(scope.Analytics.Reports);
        Assert.Equal(0, scope.Island.ListenerCount);
    }

    [Fact]
    public void A_visit_after_the_tutorial_switches_the_upgrade_arrows_on_once_the_island_is_there()
    {
        using var scope = new GuideScope(GuideManager.MaxStep + 1);
        var manager = scope.StartManager();
        // Replaced before the first frame, so the manager finds no island for a whole second and
        // has to look again later.
        manager.FindIsland = static () => null;
        scope.StepSeconds(1f);
        Assert.False(scope.Island.ShopUpgradeFlag);

        manager.FindIsland = () => scope.Island;
        scope.StepSeconds(0.1f);
        Assert.True(scope.Island.ShopUpgradeFlag);
    }

    [Theory]
    [InlineData(2, "start guide-2")]
    [InlineData(3, "start guide-3")]
    [InlineData(4, "start guide-4")]
    public void A_stored_step_is_where_the_tutorial_goes_on(int stored, string firstReport)
    {
        using var scope = new GuideScope(stored);
        scope.StartManager();
        scope.StepSeconds(1f);

        // The first report belongs to the stored step itself, so earlier steps are neither
        // replayed nor reported.
        Assert.Equal(firstReport, scope.Analytics.Reports[0]);
        Assert.IsType(GuideManager.CreateGuide(stored)!.GetType(), scope.Manager!.CurrentGuide);
    }

    [Fact]
    public void Step_two_lets_only_the_entrance_react_and_counts_down_five_to_one()
    {
        using var scope = new GuideScope(2);
        scope.StartManager();
        Assert.True(scope.StepUntil(() => scope.Island.Allowed.Count > 0));

        Assert.Equal([scope.Island.Entrance], scope.Island.Allowed);
        Assert.False(scope.Island.IgnoreAvailableButtonCheck);
        // With visitors waiting, a queue tap that got through would lower this to 2, so the
        // unchanged 3 proves the tap was blocked.
        scope.Island.WaitingVisitors = 3;
        scope.TapWorld(scope.Island.Queue);
        scope.TapWorld(scope.Island.Shop);
        Assert.Equal(3, scope.Island.WaitingVisitors);
        Assert.Equal(0, scope.Island.ShopTaps);
        // The screen below is shielded: its start button stays where it was.
        Assert.True(scope.Driver.Tap("TapToPlay"));
        scope.StepSeconds(0.5f);
        Assert.NotNull(scope.Driver.FindElement("TapToPlay"));

        scope.TapWhenAllowed(scope.Island.Entrance, 5);
        // Gives the step time to finish after the fifth tap and store step 3.
        scope.StepSeconds(5f);

        // The optional s lets the singular through, which the text uses for the last tap.
        string[] countdown = scope.Bubbles.Where(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Tap \d more times?$")).ToArray();
        Assert.Equal(["Tap 5 more times", "Tap 4 more times", "Tap 3 more times", "Tap 2 more times", "Tap 1 more time"], countdown);
        Assert.Equal(3, GuideManager.CurrentStep);
    }

    [Fact]
    public void Step_three_does_not_count_a_queue_tap_without_a_waiting_visitor_and_says_why()
    {
        using var scope = new GuideScope(3);
        scope.StartManager();
        // No visitor is set, so the island raises no UrgentOrder for these three taps and the
        // count stays at zero.
        scope.TapWhenAllowed(scope.Island.Queue, 3);
        var guide = Assert.IsType<Guide_UrgentOrder>(scope.Manager!.CurrentGuide);
        Assert.Equal(0, guide.Count);
        // With nobody to serve, the hand is away and the bubble says what the tap waits for.
        Assert.False(scope.Form!.m_Pointer.Visible);
        Assert.Equal("Wait for a visitor at the counter, then tap to serve them at once", scope.Form.m_Dialog.Text);

        scope.Island.WaitingVisitors = 1;
        scope.StepSeconds(0.6f);
        Assert.True(scope.Form.m_Pointer.Visible);
        // Still five, since the earlier taps did not count.
        Assert.Equal("Serve 5 more urgent orders", scope.Form.m_Dialog.Text);

        scope.TapWhenAllowed(scope.Island.Queue, 4, () => scope.Island.WaitingVisitors = 1);
        // Four served taps leave the step running; the fifth, below, completes it.
        Assert.Equal(4, guide.Count);
        Assert.Equal(3, GuideManager.CurrentStep);
        scope.TapWhenAllowed(scope.Island.Queue, 1, () => scope.Island.WaitingVisitors = 1);
        Assert.True(scope.StepUntil(() => GuideManager.CurrentStep == 4, 10f));
    }

    [Fact]
    public void Step_four_waits_until_the_first_shop_next_level_is_affordable()
    {
        using var scope = new GuideScope(4);
        // One below the default price of 100, and set before the manager starts so that the step
        // never sees enough money.
        scope.Island.Money = 99;
        scope.StartManager();
        scope.StepSeconds(5f);

        Assert.True(scope.Manager!.Guiding);
        // While it waits, the step is guiding but leaves the player free: no mask, no pan and no
        // button check.
        Assert.False(scope.Form!.m_Mask.Block);
        Assert.Empty(scope.Camera.Pans);
        Assert.True(scope.Island.IgnoreAvailableButtonCheck);

        // Exactly the price is enough, because the island compares with greater or equal.
        scope.Island.Money = 100;
        Assert.True(scope.StepUntil(() => scope.Island.Allowed.Contains(scope.Island.Shop), 2f));
        Assert.True(scope.Form.m_Mask.Block);
        Assert.False(scope.Island.ShopUpgradeFlag);
        // The detail switch has to be on, or a tap on the shop would open no detail form.
        Assert.True(scope.Island.ShopInfoEnabled);
    }

    [Fact]
    public void Step_four_is_finished_by_tapping_the_shop_and_the_upgrade_button_through_the_hole()
    {
        using var scope = new GuideScope(4);
        scope.StartManager();
        scope.TapWhenAllowed(scope.Island.Shop, 1);
        Assert.True(scope.StepUntil(() => scope.Form!.m_Mask.HoleMask.Holes.Count > 0, 5f));
        var detail = scope.Host.UI.GetUIFormLogic<FakeShopDetailForm>()!;

        // The close button lies outside the hole, so the mask catches this tap and the form stays
        // open.
        scope.TapElement(detail.CloseButton);
        Assert.True(detail.Visible, "only the upgrade button is let through");
        scope.UpgradeInDetail();
        Assert.True(scope.StepUntil(() => GuideManager.CurrentStep == 5, 15f));
        Assert.Contains("You are a natural. Have fun!", scope.Bubbles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_step_is_guiding_while_it_runs_so_the_island_holds_its_offline_dialog_back(int stored)
    {
        using var scope = new GuideScope(stored);
        scope.StartManager();
        // No tap is made, so after a second each step is still running.
        scope.StepSeconds(1f);

        Assert.Same(scope.Manager, GuideManager.Instance);
        Assert.True(GuideManager.Instance!.Guiding);
    }

    [Fact]
    public void Leaving_during_a_step_keeps_the_step_and_starts_it_again_on_the_next_visit()
    {
        using var scope = new GuideScope(2);
        scope.StartManager();
        scope.TapWhenAllowed(scope.Island.Entrance, 3);
        scope.RemoveManager();
        // Lets the destruction and the release of the step take effect before the checks.
        scope.StepSeconds(0.5f);

        Assert.False(scope.HasGuideObjects);
        Assert.Equal(0, scope.Island.ListenerCount);
        Assert.Empty(scope.Island.Allowed);
        Assert.True(scope.Island.IgnoreAvailableButtonCheck);
        Assert.Equal(2, GuideManager.CurrentStep);

        scope.StartManager();
        // Seven taps in all would be enough if the three from the first visit still counted; step
        // 2 still running shows that the count began again at zero.
        scope.TapWhenAllowed(scope.Island.Entrance, 4);
        Assert.Equal(2, GuideManager.CurrentStep);
        scope.TapWhenAllowed(scope.Island.Entrance, 1);
        Assert.True(scope.StepUntil(() => GuideManager.CurrentStep == 3, 10f));
    }

    [Fact]
    public void Moving_to_another_step_lets_the_running_one_go()
    {
        using var scope = new GuideScope(2);
        var manager = scope.StartManager();
        Assert.True(scope.StepUntil(() => scope.Island.Allowed.Count > 0));

        // No frame is stepped after this call, so the old step must be released and the new one
        // started within ToStep itself.
        Assert.True(manager.ToStep(3));

        Assert.IsType<Guide_UrgentOrder>(manager.CurrentGuide);
        // One handler is left, that of the new step; two would mean that step two had not
        // unsubscribed.
        Assert.Equal(1, scope.Island.ListenerCount);
        Assert.Empty(scope.Island.Allowed);
        Assert.True(scope.Island.IgnoreAvailableButtonCheck);
        Assert.Equal(3, GuideManager.CurrentStep);
        // A step that does not exist gives false and also ends the tutorial, removing its form and
        // figures at once.
        Assert.False(manager.ToStep(9));
        Assert.True(manager.AllGuideFinished);
        Assert.False(scope.HasGuideObjects);
    }

    [Fact]
    public void A_step_whose_conditions_never_hold_waits_and_locks_nothing()
    {
        using var scope = new GuideScope(3);
        // Makes both the first shop and its queue null, so step three has nothing to point at.
        scope.Island.HasFirstShop = false;
        scope.StartManager();
        scope.StepSeconds(10f);

        Assert.Equal(3, GuideManager.CurrentStep);
        Assert.False(scope.Form!.m_Mask.Block);
        Assert.True(scope.Camera.Moveable);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("2.5")]
    public void A_stored_step_that_is_no_number_ends_the_tutorial_and_is_kept_rather_than_guiding_again(string stored)
    {
        using var scope = new GuideScope();
        // Written after the game has started but before the manager reads it; 2.5 is included
        // because the step has to be a whole number.
        scope.Host.Setting.SetString(GuideManager.GuideStepKey, stored);

        scope.StartManager();
        scope.StepSeconds(1f);

        Assert.True(scope.Manager!.AllGuideFinished);
        Assert.Empty(scope.Analytics.Reports);
        Assert.Equal(GuideManager.MaxStep + 1, GuideManager.CurrentStep);
        string folder = Path.GetDirectoryName(scope.Host.Setting.FilePath)!;
        // Exactly one backup file beside the settings must hold the original text, so the
        // unreadable value is not lost.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, GuideManager.GuideStepKey + ".unreadable-*"))));
    }
}
