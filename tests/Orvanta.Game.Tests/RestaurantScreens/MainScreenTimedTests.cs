/*
 * Checks the main screen features that depend on elapsed time: the lucky award, the promotion
 * bars, doubled profit and the random reward bubble. Each test starts a RestaurantTrip, takes the
 * relevant part from UI_Main or opens its form, steps simulated time and reads the state. Long
 * waits use the coarse Step.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class MainScreenTimedTests
{
    /// <summary>
    /// Seconds per step in long waits; 301 s takes 1204 steps.
    /// </summary>
    private const float Step = 0.25f;

    // Seconds spent on the main screen alone, seconds with the settings form over it, and whether the award shows.
    [Theory]
    [InlineData(299, 0, false)]
    [InlineData(301, 0, true)]
    [InlineData(200, 200, false)]
    [InlineData(301, 200, true)]
    public void The_lucky_award_comes_after_five_minutes_of_main_screen_time_only(float alone, float covered, bool shown)
    {
        using var trip = new RestaurantTrip();
        var balloon = trip.Form<UI_Main>()!.Balloon;

        trip.Tap("Settings");
        // The covered time comes first and must not count: 200 s covered and 200 s alone make 400
        // s, yet no award shows.
        trip.Driver.StepSeconds(covered, Step);
        trip.Back();
        // Asks for 298.4 s in the 299 case and 300.4 s in the 301 case, on either side of the 300
        // s wait.
        trip.Driver.StepSeconds(alone - 0.6f, Step);

        Assert.Equal(shown, balloon.AwardShown);
    }

    [Fact]
    public void The_award_drifts_for_thirty_seconds_then_the_wait_starts_again()
    {
        using var trip = new RestaurantTrip();
        var balloon = trip.Form<UI_Main>()!.Balloon;
        trip.Driver.StepSeconds(301, Step);
        Assert.True(balloon.AwardShown);

        trip.Driver.StepSeconds(31, Step);

        Assert.False(balloon.AwardShown);
        Assert.True(balloon.isCD);
        // The award appeared at about 300 s and left at about 330 s, so at 332 s awardCD has
        // counted up from zero for only a few seconds.
        Assert.InRange(balloon.awardCD, 0f, 5f);
    }

    [Fact]
    public void A_promotion_video_at_eighteen_hours_left_reaches_the_twenty_hour_cap_and_the_bars_fill()
    {
        using var trip = new RestaurantTrip();
        trip.IslandGame.islandData.PromotionEndTime = trip.Game.Clock.Now.AddHours(18);
        trip.Tap("Promotion");
        var promotion = trip.Form<UI_Cuxiao>()!;
        // 18 of 20 hours fills 0.9 of the bar.
        Assert.Equal(0.9f, promotion.YellowBar, 3);

        trip.Tap("CuxiaoVideo");
        trip.WatchRestaurantVideo();
        Assert.True(promotion.IsPlaying);
        // The back key must not close the form while the bars are still filling.
        trip.Back();
        Assert.NotNull(trip.Form<UI_Cuxiao>());
        trip.Driver.StepSeconds(3f);

        Assert.False(promotion.IsPlaying);
        Assert.Equal(1f, promotion.YellowBar, 3);
        Assert.Equal(1f, promotion.GreyBar, 3);
        // The cap is 20 hours, and the few seconds stepped since the video take off only about
        // 0.001 hours.
        Assert.InRange(trip.IslandGame.PromotionLeftTime.TotalHours, 19.99, 20.0);
    }

    [Fact]
    public void Doubled_profit_shows_twice_the_income_in_the_doubled_colour_and_the_button_waits()
    {
        using var trip = new RestaurantTrip();
        var main = trip.Form<UI_Main>()!;
        // Read before the doubling, so the label can be checked against exactly twice this value.
        double income = trip.IslandGame.profitSpeed.Value;

        trip.Tap("DoubleProfit");
        trip.WatchRestaurantVideo();
        trip.Driver.StepSeconds(1.2f);

        Assert.True(trip.IslandGame.ProfitDouble);
        Assert.Equal(UI_Main.IncomeDoubled, main.IncomeText.Color);
        Assert.Equal(Money.FormatString(income * 2) + "/s", main.IncomeText.Text);
        Assert.True(main.DoubleBadgeShown);
        Assert.False(main.DoubleProfitButton.Interactable);
        // Accepts 05:00 as well as 04:59 and below, since the countdown from about five minutes is
        // already running.
        Assert.Matches(@"^0[45]:\d\d$", ((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("DoubleProfitText")!).Text);
    }

    // Seconds after entering, whether the bubble shows.
    [Theory]
    [InlineData(29, false)]
    [InlineData(31, true)]
    [InlineData(46.5, false)]
    [InlineData(77, true)]
    public void The_reward_bubble_waits_thirty_seconds_shows_for_fifteen_and_waits_again(float seconds, bool shown)
    {
        using var trip = new RestaurantTrip();
        var bubble = trip.Form<UI_Main>()!.RandomReward;

        // The cycle is 30 s hidden, then 15 s shown. The bubble is up from 30 to 45 s and again
        // from 75 to 90 s, so 46.5 falls in the second wait and 77 in the second showing.
        trip.Driver.StepSeconds(seconds - 0.5f, Step);

        Assert.Equal(shown, bubble.Shown);
    }

    [Fact]
    public void The_bubble_never_offers_a_turbo_while_the_collector_has_one()
    {
        using var trip = new RestaurantTrip();
        var bubble = trip.Form<UI_Main>()!.RandomReward;
        var offered = new HashSet<RewardType>();
        for (int round = 0; round < 12; round++)
        {
            // Set again in each round, so a turbo is running when the next reward is picked.
            trip.IslandGame.Manager!.SetTurbo();
            Assert.True(trip.Driver.StepUntil(() => bubble.Shown, 60 * 60, Step));
            offered.Add(bubble.m_RewardContent!.rewardType);
            // Outlasts the 15 s showing, so the next round waits for a new bubble and does not
            // read the same one twice.
            trip.Driver.StepSeconds(16, Step);
        }

        Assert.DoesNotContain(RewardType.TurboManager, offered);
    }

    [Fact]
    public void A_tapped_bubble_goes_at_once_and_pays_through_the_reward_form_after_the_video()
    {
        using var trip = new RestaurantTrip();
        var bubble = trip.Form<UI_Main>()!.RandomReward;
        trip.Driver.StepSeconds(30.5f, Step);
        Assert.True(bubble.Shown);
        // Kept before the tap, to prove that the reward form pays this very object and not a newly
        // picked one.
        var content = bubble.m_RewardContent!;

        trip.Tap("RandomReward");
        Assert.False(bubble.Shown);
        trip.WatchRestaurantVideo();

        Assert.Same(content, trip.Form<UI_Reward>()!.Content);
    }
}
