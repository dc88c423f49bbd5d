/*
 * Checks the store's free coins, daily video, video packs and money exchange against a game clock
 * that the tests move by hand. OpenStore brings a new trip to the store, and the tests then tap an
 * offer, confirm its reward form, let the flights land and compare coins with the amount noted at
 * the start. A reward can leave the store closed, so a test reopens it before it looks for a store
 * element again. After a clock change the tests step 1.1 s before reading captions and buttons, so
 * that the display can catch up.
 */
using System.Globalization;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class StoreFreeTabTests
{
    /// <summary>
    /// The prepare action is handed on to the game's fixture, so saved values are in place before
    /// the store is opened. The caller owns the trip and has to dispose of it.
    /// </summary>
    private static RestaurantTrip OpenStore(Action<Orvanta.Engine.Settings.SettingStore>? prepare = null)
    {
        var trip = new RestaurantTrip(prepare);
        trip.Tap("Store");
        return trip;
    }

    // Hours after taking the doubled coins, what the free-coin button offers and what taking pays.
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(3.99, false, 0)]
    [InlineData(4, true, 4)]
    public void Free_coins_doubled_pay_eight_then_nothing_until_four_hours_have_passed(double hours, bool due, int paidAgain)
    {
        using var trip = OpenStore();
        int coins = trip.Coins;
        trip.Tap("FreeCoinButton");
        trip.Tap("Double");
        trip.WatchRestaurantVideo();
        // Doubling turns the usual 4 coins into 8, and the reward form already names the doubled
        // number before anything is paid.
        Assert.Equal(8, trip.Form<UI_Reward>()!.Content!.num);
        trip.Tap("Confirm");
        trip.LetFlightsLand();
        Assert.Equal(coins + 8, trip.Coins);

        // 3.99 hours fall just short of the wait and 4 hours meet it, so the rows stand on either
        // side of the limit.
        trip.Game.Clock.Advance(TimeSpan.FromHours(hours));
        trip.Tap("Store");
        var store = trip.Form<UI_Shop>()!;
        trip.Driver.StepSeconds(1.1f);
        // The pattern is false for a missing button as well as for a disabled one.
        Assert.Equal(due, trip.Driver.FindElement("FreeCoinButton") is Orvanta.Engine.UI.UIButton { Interactable: true });
        // Calls the component past its button, so the four-hour rule is tested where the coins are
        // given and not only in the button's state. False asks for the plain reward, hence 4 coins
        // and not 8.
        store.FreeCoin.GiveReward(false);
        trip.Driver.StepSeconds(0.3f);
        Assert.Equal(paidAgain > 0, trip.Form<UI_Reward>() != null);
        if (trip.Form<UI_Reward>() != null)
            trip.Tap("Confirm");
        trip.LetFlightsLand();
        // The rows that come too early end at 8 coins more than the start, the due one at 12.
        Assert.Equal(coins + 8 + paidAgain, trip.Coins);
    }

    // Hours the clock is turned back after taking the free coins (ten years, a day, an hour).
    [Theory]
    [InlineData(87_660d)]
    [InlineData(24d)]
    [InlineData(1d)]
    public void Free_coins_taken_before_the_clock_was_turned_back_wait_one_interval_at_most_and_are_not_paid_twice(double hoursBack)
    {
        using var trip = OpenStore();
        int coins = trip.Coins;
        trip.Tap("FreeCoinButton");
        trip.Tap("Take");
        trip.Tap("Confirm");
        trip.LetFlightsLand();
        if (trip.Form<UI_Shop>() == null)
            trip.Tap("Store");
        // The moment of taking is the fixed point from which the later clock settings are
        // measured.
        DateTime taken = trip.Game.Clock.Now;

        // The clock runs on, turned back, for more than the four hours.
        trip.Game.Clock.Now = taken.AddHours(-hoursBack);
        // At most five passes, an hour apart, and none once the clock would be back at the moment
        // of taking: an hour back gives one pass, a day back gives five.
        for (int hour = 0; hour < 5 && hour < hoursBack; hour++)
        {
            trip.Driver.StepSeconds(1.1f);
            // While the clock stands before the moment of taking, the wait is held at one full
            // interval. Without that cap a clock one day back would show 28 hours.
            Assert.Equal(("04:00:00", false), FreeCoinButton(trip));
            trip.Game.Clock.Advance(TimeSpan.FromHours(1));
        }

        // Two minutes after the taking, 3:58 are left, which shows that the time spent on the
        // turned-back clock neither moved nor erased the saved moment.
        trip.Game.Clock.Now = taken.AddMinutes(2);
        trip.Driver.StepSeconds(1.1f);
        Assert.Equal(("03:58:00", false), FreeCoinButton(trip));
        trip.Game.Clock.Now = taken.AddHours(4);
        trip.Driver.StepSeconds(1.1f);
        Assert.True(FreeCoinButton(trip).Enabled);
        // Only the first taking has been paid, however long the clock ran in the past.
        Assert.Equal(coins + ShopComponent.FreeCoinNum, trip.Coins);
    }

    /// <summary>
    /// Returns caption and state as one pair, so that a single assertion compares both. The store
    /// has to be open, because a missing element is not handled here.
    /// </summary>
    private static (string Caption, bool Enabled) FreeCoinButton(RestaurantTrip trip) =>
        (((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("FreeCoinButtonText")!).Text,
         ((Orvanta.Engine.UI.UIButton)trip.Driver.FindElement("FreeCoinButton")!).Interactable);

    // Videos already watched today, and what the daily button shows.
    [Theory]
    [InlineData(0, "5 left today", true)]
    [InlineData(4, "1 left today", true)]
    [InlineData(5, "0 left today", false)]
    public void The_daily_video_runs_out_after_five_and_comes_back_at_midnight(int watched, string left, bool enabled)
    {
        // Writes the count under the starting day's key before the game starts, which spares the
        // test from playing the videos: with 4 of 5 watched, 1 is left.
        using var trip = OpenStore(store => store.SetInt(TodayKey(GameFixture.Start), watched));
        var daily = (Orvanta.Engine.UI.UIButton)trip.Driver.FindElement("DailyVideoButton")!;

        Assert.Equal(left, ((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("DailyVideoDetail")!).Text);
        Assert.Equal(enabled, daily.Interactable);

        // One minute past the next midnight. The count is kept per day, so the new day begins with
        // all five, even in the row that had used them up.
        trip.Game.Clock.Now = GameFixture.Start.Date.AddDays(1).AddMinutes(1);
        trip.Driver.StepSeconds(1.1f);
        Assert.Equal("5 left today", ((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("DailyVideoDetail")!).Text);
        Assert.True(daily.Interactable);
    }

    // Hours the clock is turned back after the day's five videos (a day, ten years).
    [Theory]
    [InlineData(24d)]
    [InlineData(87_660d)]
    public void A_clock_turned_back_to_an_earlier_day_offers_no_more_daily_videos(double hoursBack)
    {
        using var trip = OpenStore();
        int coins = trip.Coins;
        for (int i = 0; i < UI_Shop_VideoRewardDaily.DailyRewardLimit; i++)
        {
            // The reward form may have taken the store's place, and the video button can be tapped
            // only while the store is open.
            if (trip.Form<UI_Shop>() == null)
                trip.Tap("Store");
            trip.Tap("DailyVideoButton");
            trip.WatchRestaurantVideo();
            trip.Tap("Confirm");
            trip.LetFlightsLand();
        }
        if (trip.Form<UI_Shop>() == null)
            trip.Tap("Store");
        var daily = (Orvanta.Engine.UI.UIButton)trip.Driver.FindElement("DailyVideoButton")!;

        // An earlier day has no count of its own under its key, so a lookup by date alone would
        // offer five more videos here.
        trip.Game.Clock.Now = GameFixture.Start.AddHours(-hoursBack);
        trip.Driver.StepSeconds(1.1f);
        Assert.Equal("0 left today", ((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("DailyVideoDetail")!).Text);
        Assert.False(daily.Interactable);

        // The lock must not outlast the day: on the day after the videos were watched all five are
        // back.
        trip.Game.Clock.Now = GameFixture.Start.Date.AddDays(1).AddMinutes(1);
        trip.Driver.StepSeconds(1.1f);
        Assert.Equal("5 left today", ((Orvanta.Engine.UI.UILabel)trip.Driver.FindElement("DailyVideoDetail")!).Text);
        // Five videos at ten coins each, with nothing added by the changes of the clock.
        Assert.Equal(coins + 50, trip.Coins);
    }

    [Fact]
    public void A_daily_video_pays_ten_coins_and_counts_for_today()
    {
        using var trip = OpenStore();
        int coins = trip.Coins;

        trip.Tap("DailyVideoButton");
        trip.WatchRestaurantVideo();
        trip.Tap("Confirm");
        trip.LetFlightsLand();

        Assert.Equal(coins + 10, trip.Coins);
        // The count is saved under the day's own key, the same one the other tests write to in
        // advance.
        Assert.Equal(1, RestaurantGameEntry.Setting!.GetInt(TodayKey(GameFixture.Start)));
    }

    // Pack type, videos watched, filled cells after, coins paid.
    [Theory]
    [InlineData(5, 2, 2, 0)]
    [InlineData(5, 3, 0, 10)]
    [InlineData(6, 5, 5, 20)]
    public void A_video_pack_pays_on_its_last_cell_and_only_a_package_stays_full(int type, int videos, int filled, int paid)
    {
        using var trip = OpenStore();
        int coins = trip.Coins;
        // Pack 5 has three cells: two videos leave 2 filled and pay nothing, the third pays 10 and
        // empties it. Pack 6 pays 20 on its fifth and stays full.
        for (int i = 0; i < videos; i++)
        {
            if (trip.Form<UI_Shop>() == null)
                trip.Tap("Store");
            trip.Tap("VideoPack" + type + "Button");
            trip.WatchRestaurantVideo();
        }
        // The form is there only when the last cell was filled, so the row with two videos has
        // nothing to confirm.
        if (trip.Form<UI_Reward>() != null)
            trip.Tap("Confirm");
        trip.LetFlightsLand();

        Assert.Equal(coins + paid, trip.Coins);
        if (trip.Form<UI_Shop>() == null)
            trip.Tap("Store");
        var pack = trip.Form<UI_Shop>()!.VideoPacks.Single(p => p.typeId == type);
        Assert.Equal(filled, pack.Progress.FilledCells);
    }

    [Fact]
    public void Gold_for_cash_needs_the_coins_and_pays_an_hour_of_income()
    {
        using var trip = OpenStore();
        double money = trip.Island.money.Value;
        double profit = trip.IslandGame.profitSpeed.Value;
        var button = (Orvanta.Engine.UI.UIButton)trip.Driver.FindElement("ExchangeButton")!;
        // The trip starts with too few coins for the exchange, so the button has to be off until
        // the price is set below.
        Assert.False(button.Interactable);

        trip.Player.coin.Value = UI_Shop.ExchangeSpendValue;
        trip.Driver.StepFrames(2);
        trip.Tap("ExchangeButton");
        // The coins are charged at the tap, before the reward is confirmed. The balance was set to
        // exactly the price, so nothing remains.
        Assert.Equal(0, trip.Coins);
        trip.Tap("Confirm");
        trip.LetFlightsLand();

        // Income keeps coming in during the steps, so the exchange sets only a lower limit; 1e-6
        // allows for rounding.
        Assert.True(trip.Island.money.Value >= money + UI_Shop.ExchangeProfitSeconds * profit - 1e-6);
    }

    [Fact]
    public void A_reward_form_closed_by_the_back_key_still_pays()
    {
        using var trip = OpenStore();
        int coins = trip.Coins;
        trip.Tap("FreeCoinButton");
        trip.Tap("Take");
        Assert.NotNull(trip.Form<UI_Reward>());

        // Closes the form without Confirm or Double, which has to pay the plain 4 coins.
        trip.Back();
        trip.LetFlightsLand();

        Assert.Null(trip.Form<UI_Reward>());
        Assert.Equal(coins + 4, trip.Coins);
    }

    /// <summary>
    /// Builds the settings key that holds the number of videos watched on a day. The invariant
    /// culture keeps the digits the same on a machine whose culture uses another calendar.
    /// </summary>
    private static string TodayKey(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, UI_Shop_VideoRewardDaily.CountKeyFormat, day.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
}
