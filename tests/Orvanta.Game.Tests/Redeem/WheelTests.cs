/*
 * Tests the reward wheel: its rotation, the limit of twelve spins in an eight-hour window, and the
 * collect forms that pay out a win. Draw picks the segment at once and starts the rotation; when
 * that ends the spin is counted on the account and a collect form may open. The helpers step
 * through a whole rotation and close that form so that another spin can follow. Stepping frames
 * does not move game.Clock, so tests of the window advance it themselves.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

[Collection(SerialCollection.Name)]
public sealed class WheelTests
{
    private static void Spin(GameFixture game, UIWheelDrawForm wheel)
    {
        wheel.Draw();
        // The extra 0.1 seconds carries the frames safely past the end of the rotation.
        game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds + 0.1f);
        CloseCollectForms(game);
    }

    private static void CloseCollectForms(GameFixture game)
    {
        // Frames are needed before closing, for the form to appear, and again afterwards, for it
        // to go. Which form opens depends on the segment, hence the null checks.
        game.Driver.StepFrames(2);
        game.Form<UIPPCollectForm>()?.Close(ignoreFade: true);
        game.Form<UIMoneyCollectForm>()?.Close(ignoreFade: true);
        game.Driver.StepFrames(2);
    }

    /// <summary>Spins until the wheel lands on a segment of that kind.</summary>
    private static void SpinUntil(GameFixture game, UIWheelDrawForm wheel, RewardItemType kind)
    {
        // The draw is random, so the search is bounded by the spins one window allows; beyond that
        // Draw would refuse.
        for (int spin = 0; spin < UIWheelDrawForm.WheelDrawTimeLimitPerExpired; spin++)
        {
            wheel.Draw();
            game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds + 0.1f);
            game.Driver.StepFrames(2);
            // Returns before closing anything, so the caller finds the collect form of this win
            // still open.
            if (UIWheelDrawForm.wheelRewards[wheel.drawItemIndex].itemType == kind)
                return;
            CloseCollectForms(game);
        }
        Assert.Fail("the wheel never landed on " + kind);
    }

    /// <summary>
    /// One cell is shown for each spin counted in the window.
    /// </summary>
    private static int VisibleCells(UIWheelDrawForm wheel) => wheel.Progress.Cells.Count(cell => cell.Visible);

    [Fact]
    public void A_spin_eases_the_wheel_round_five_turns_onto_the_drawn_segment_under_the_pointer()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);
        var rotation = wheel.Root.FindDeep("Wheel")!;

        wheel.Draw();
        // The index is known as soon as Draw returns, before the wheel has turned.
        int index = wheel.drawItemIndex;
        game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds / 2);
        Assert.True(wheel.drawing);
        float halfway = wheel.WheelAngle;
        game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds / 2 + 0.1f);

        Assert.False(wheel.drawing);
        Assert.InRange(index, 0, 4);
        // Five turns back are -1800 degrees, and 30 more bring the middle of a 60-degree segment
        // under the pointer. Index 2 gives 120 - 1770 = -1650.
        float target = 60f * index - 1770f;
        Assert.Equal(target, wheel.WheelAngle, 3);
        // Sine easing: half the time covers half the turn.
        Assert.Equal(target / 2, halfway, 0);
        // For index 2 the centre is at 150. The node turns opposite in sign to WheelAngle, so 150
        // + 1650 = 1800, five whole turns with remainder 0.
        float centreOfSegment = 60f * index + 30f;
        Assert.Equal(0f, (centreOfSegment + rotation.Rotation) % 360f, 3);
        Assert.Equal(1, GameEntry.account!.WheelDrawedTimes);
        Assert.Equal(GameFixture.Start, GameEntry.account.WheelDrawStartTime);
        Assert.Equal(1, VisibleCells(wheel));
    }

    [Fact]
    public void Pressing_spin_during_a_rotation_does_nothing()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);

        wheel.Draw();
        int index = wheel.drawItemIndex;
        game.Driver.StepSeconds(1f);
        // Tap must return true, so that the press really reached the button and was ignored by the
        // wheel.
        Assert.True(game.Driver.Tap("SpinButton"));
        game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds);

        Assert.Equal(index, wheel.drawItemIndex);
        Assert.Equal(1, GameEntry.account!.WheelDrawedTimes);
        Assert.False(wheel.drawing);
    }

    [Fact]
    public void The_twelfth_spin_is_allowed_the_thirteenth_waits_for_the_window_and_a_new_window_opens_after_eight_hours()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var account = GameEntry.account!;
        // The first count starts the window at the present clock time. Setting 11 two hours later
        // keeps that start, which leaves 8 - 2 = 6 hours for the toast below.
        account.WheelDrawedTimes = 1;
        game.Clock.Advance(TimeSpan.FromHours(2));
        account.WheelDrawedTimes = 11;
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);
        Assert.Equal((11, "SPINS 11/12"), (VisibleCells(wheel), wheel.SpinsText));

        Spin(game, wheel);
        Assert.Equal(12, account.WheelDrawedTimes);
        wheel.Draw();
        game.Driver.StepFrames(3);
        Assert.False(wheel.drawing);
        Assert.Contains("Spin until the next refresh 06:00:00", game.Toasts());

        game.Clock.Advance(TimeSpan.FromHours(6) + TimeSpan.FromSeconds(1));
        // Once the window is over the count reads 0 even before a new spin; the next spin then
        // starts a window at the current time.
        Assert.Equal(0, account.WheelDrawedTimes);
        Spin(game, wheel);
        Assert.Equal(1, account.WheelDrawedTimes);
        Assert.Equal(game.Clock.Now, account.WheelDrawStartTime);
    }

    // Hours the clock is turned back before the window started (an hour, a day, ten years).
    [Theory]
    [InlineData(1d)]
    [InlineData(24d)]
    [InlineData(87_660d)]
    public void A_clock_turned_back_before_the_window_started_keeps_the_spins_counted_and_waits_one_window_at_most(double hoursBack)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var account = GameEntry.account!;
        // The count goes to 1 first to start the window, then to 12 to use it up.
        account.WheelDrawedTimes = 1;
        account.WheelDrawedTimes = 12;

        // One hour back would make the remaining wait 8 + 1 = 9 hours, so the toast shows that it
        // is capped at eight.
        game.Clock.Advance(TimeSpan.FromHours(-hoursBack));
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);
        wheel.Draw();
        game.Driver.StepFrames(3);

        Assert.Equal(12, account.WheelDrawedTimes);
        Assert.False(wheel.drawing);
        Assert.Contains("Spin until the next refresh 08:00:00", game.Toasts());
    }

    [Fact]
    public void A_spin_stopped_by_closing_the_wheel_is_not_counted()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);

        wheel.Draw();
        game.Driver.StepSeconds(1f);
        wheel.Close(ignoreFade: true);
        // Steps past the time the rotation would have ended, to show that nothing is counted late.
        game.Driver.StepSeconds(UIWheelDrawForm.SpinSeconds);

        Assert.False(wheel.drawing);
        Assert.Equal(0, GameEntry.account!.WheelDrawedTimes);
        wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);
        Assert.Equal(0, VisibleCells(wheel));
        Spin(game, wheel);
        Assert.Equal(1, GameEntry.account.WheelDrawedTimes);
    }

    [Fact]
    public void A_cash_segment_opens_the_collect_form_and_pays_its_value_even_when_closed_without_the_video()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);

        SpinUntil(game, wheel, RewardItemType.PayPal);
        Assert.True(game.Driver.StepUntil(() => game.Form<UIPPCollectForm>() != null, 30));
        game.Driver.StepSeconds(0.3f);
        // The baseline is read while the form is open, so the later difference shows that closing
        // it makes the payment.
        float before = GameEntry.account!.ppBalance;
        var collect = game.Form<UIPPCollectForm>()!;
        float shown = collect.rewardValue;
        Assert.True(game.Driver.Tap("PPCollectView/Panel/Close"));
        game.Driver.StepSeconds(0.3f);

        Assert.InRange(shown, 3f, 30f);
        Assert.Equal(before + shown, GameEntry.account.ppBalance);
        Assert.False(collect.collected);
    }

    /// <summary>
    /// Closing pays the segment's amount once, and collecting through the video pays three times
    /// that amount in total, not on top of it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_money_segment_pays_its_amount_once_and_three_times_after_the_video(bool watch, int times)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        // Lets the video case finish within the half second stepped after the tap.
        GameEntry.AppsFlyer.skipAd = true;
        var wheel = game.Open<UIWheelDrawForm>(UIWheelDrawForm.Open);

        SpinUntil(game, wheel, RewardItemType.Money);
        Assert.True(game.Driver.StepUntil(() => game.Form<UIMoneyCollectForm>() != null, 30));
        game.Driver.StepSeconds(0.3f);
        double before = RedeemWallet.Money;
        var collect = game.Form<UIMoneyCollectForm>()!;
        Assert.True(game.Driver.Tap(watch ? "MoneyCollectView/Panel/Collect" : "MoneyCollectView/Panel/Close"));
        game.Driver.StepSeconds(0.5f);

        Assert.Null(game.Form<UIMoneyCollectForm>());
        // No spin follows the win, so drawItemIndex still names the segment being paid.
        Assert.Equal(before + times * UIWheelDrawForm.wheelRewards[wheel.drawItemIndex].num, RedeemWallet.Money);
        Assert.Equal(watch, collect.collected);
    }
}
