/*
 * Exercises the seven-day reward form on a clock the tests move by hand. The number of days taken
 * and the time of the last sign-in live in the account, and the form works out from them what to
 * show and whether to offer the button. A sign-in goes either through a simulated video or, with
 * skipAd set, straight through SignIn. To see a later day, a test closes the form, steps a frame,
 * moves the clock and opens it again.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

/// <summary>
/// GameEntry and openedMark are static and shared between tests, so the class belongs to a
/// collection whose tests do not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class DailyRewardTests
{
    /// <summary>
    /// Starts a game whose stored account already has signDays taken, the last one the given time
    /// before the fixture's start. The doubled braces are escapes for string.Format and come out as
    /// single JSON braces.
    /// </summary>
    private static GameFixture GameSignedBefore(int signDays, TimeSpan lastSignedAgo) =>
        RedeemSteps.NewGame(prepare: store => store.SetString("AccountData", string.Format(CultureInfo.InvariantCulture,
            "{{\"_signDays\":{0},\"__serialize_LastSignTimeTicks\":{1}}}", signDays, (GameFixture.Start - lastSignedAgo).Ticks)));

    /// <summary>
    /// Missed days cost nothing: three days taken 72 hours ago are still three. A full week goes
    /// back to 0 only on a later day, so 7 taken 20 hours ago restarts, while 7 taken an hour ago
    /// stays full with the button off.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "FFFFFFF", true, 0)]
    [InlineData(3, 72, "TTTFFFF", true, 3)]
    [InlineData(7, 20, "FFFFFFF", true, 0)]
    [InlineData(7, 1, "TTTTTTT", false, 7)]
    [InlineData(2, 1, "TTFFFFF", false, 2)]
    public void The_calendar_shows_the_days_taken_and_only_a_finished_week_starts_again(int signDays, int hoursAgo, string taken, bool offered, int daysAfter)
    {
        using var game = GameSignedBefore(signDays, TimeSpan.FromHours(hoursAgo));
        game.StartToMain();

        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);

        Assert.Equal(taken, string.Concat(form.Items.Select(item => item.rewarded ? 'T' : 'F')));
        Assert.Equal(offered, form.SignButton.Interactable);
        // Nothing has been signed here, so a finished week is already set back to 0 by the time
        // the form is open.
        Assert.Equal(daysAfter, GameEntry.account!.signDays);
        Assert.True(UIDailyRewardForm.openedMark);
    }

    [Fact]
    public void Each_day_shows_its_title_reward_and_colours()
    {
        // One day taken 30 hours ago gives one item of each look: the first rewarded, the second
        // not.
        using var game = GameSignedBefore(1, TimeSpan.FromHours(30));
        game.StartToMain();

        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);

        Assert.Equal(["DAY 1", "DAY 2", "DAY 3", "DAY 4", "DAY 5", "DAY 6", "DAY 7"], form.Items.Select(item => item.TitleText));
        // Dollar rewards go to the account's balance and the M rewards to the restaurant's money,
        // as the sign-in tests below confirm for days 1 and 2.
        Assert.Equal(["$5", "+1M", "$15", "+2M", "$20", "+5M", "$50"], form.Items.Select(item => item.RewardText));
        Assert.Equal((UIDailyRewardItemComponent.TitleRewarded, UIDailyRewardItemComponent.IconRewarded, true),
            (form.Items[0].TitleBackColor, form.Items[0].IconBackColor, form.Items[0].RewardedMarkShown));
        Assert.Equal((UIDailyRewardItemComponent.TitleNotRewarded, UIDailyRewardItemComponent.IconNotRewarded, false),
            (form.Items[1].TitleBackColor, form.Items[1].IconBackColor, form.Items[1].RewardedMarkShown));
    }

    [Fact]
    public void A_watched_video_takes_the_day_once_and_pays_it()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);

        game.Driver.Tap(form.SignButton);
        Assert.True(game.Driver.StepUntil(() => game.Form<UISimulatedVideoForm>() != null, 30));
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.3f);

        var account = GameEntry.account!;
        // The balance of 5 is the $5 of day 1, and the sign-in time comes from the game's clock.
        Assert.Equal((1, 5f, game.Clock.Now), (account.signDays, account.ppBalance, account.lastSignTime));
        Assert.True(form.Items[0].rewarded);
        Assert.True(form.isTodaySigned);
        Assert.False(form.SignButton.Interactable);
        // Calls the method directly, past the disabled button: the form itself must refuse a
        // second sign-in, starting no video and counting no day.
        form.SignIn();
        game.Driver.StepFrames(5);
        Assert.Null(game.Form<UISimulatedVideoForm>());
        Assert.Equal(1, account.signDays);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_lets_the_player_try_again()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);

        game.Driver.Tap(form.SignButton);
        Assert.True(game.Driver.StepUntil(() => game.Form<UISimulatedVideoForm>() != null, 30));
        game.Driver.StepSeconds(1f);
        Assert.True(game.Driver.Tap("SimulatedVideoForm/Close"));
        game.Driver.StepFrames(5);

        // The player is told once, and the button is usable again because the day was not used up.
        Assert.Equal(["Closed"], game.Toasts());
        Assert.True(form.SignButton.Interactable);
        Assert.Equal((0, 0f), (GameEntry.account!.signDays, GameEntry.account.ppBalance));
    }

    [Fact]
    public void A_sign_in_just_after_midnight_counts_for_the_new_day()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.AppsFlyer.skipAd = true;
        // The start is about 10:00, so this makes it 23:58. The next two moves give 23:59, still
        // the same day, and 00:01, the new one, only three minutes after the first sign-in.
        game.Clock.Advance(new TimeSpan(13, 58, 0));
        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);
        form.SignIn();
        // The form is closed without its fade and a frame is stepped, so that the next Open builds
        // its state from the moved clock.
        form.Close(ignoreFade: true);
        game.Driver.StepFrames(1);

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);
        Assert.False(form.SignButton.Interactable);
        form.Close(ignoreFade: true);
        game.Driver.StepFrames(1);

        game.Clock.Advance(TimeSpan.FromMinutes(2));
        double money = RedeemWallet.Money;
        form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);
        Assert.True(form.SignButton.Interactable);
        form.SignIn();

        Assert.Equal(2, GameEntry.account!.signDays);
        // Exactly the +1M of day 2, measured from the money read just before this sign-in.
        Assert.Equal(money + 1_000_000, RedeemWallet.Money);
        Assert.Equal("TTFFFFF", string.Concat(form.Items.Select(item => item.rewarded ? 'T' : 'F')));
    }

    /// <summary>
    /// From about 10:00, 11 hours back already falls on the previous date, 24 hours is a full day
    /// and the last case is 400 days. A date that merely differs from the last sign-in must not
    /// count as a new day.
    /// </summary>
    [Theory]
    [InlineData(-24)]
    [InlineData(-11)]
    [InlineData(-24 * 400)]
    public void A_clock_turned_back_after_a_sign_in_never_pays_the_day_again(int hours)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.AppsFlyer.skipAd = true;
        var form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);
        form.SignIn();
        form.Close(ignoreFade: true);
        game.Driver.StepFrames(1);
        float balance = GameEntry.account!.ppBalance;

        game.Clock.Advance(TimeSpan.FromHours(hours));
        form = game.Open<UIDailyRewardForm>(UIDailyRewardForm.Open);
        // Called even though the button is off, so the refusal is tested in SignIn as well as on
        // the screen.
        form.SignIn();

        Assert.False(form.SignButton.Interactable);
        Assert.Equal((1, balance), (GameEntry.account.signDays, GameEntry.account.ppBalance));
    }
}
