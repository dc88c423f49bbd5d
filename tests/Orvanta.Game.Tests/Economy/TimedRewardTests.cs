/*
 * Tests the shop's timed rewards, the daily gift and the island's time away against a clock the
 * tests set by hand. The constructor loads a ShopComponent with a sample player, so a fetch
 * through m_Shop shows in the times held by m_Player. Tests then advance the scope's clock or turn
 * it back and ask again what is due. Much of this checks that a clock set back neither pays a
 * reward twice nor stretches a wait.
 */
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters for state
/// shared through statics.
/// </summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class TimedRewardTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    private readonly SettingStore m_Store;
    private readonly PlayerData m_Player;
    private readonly ShopComponent m_Shop;

    public TimedRewardTests()
    {
        m_Scope.UseTables();
        m_Store = m_Scope.NewStore();
        m_Player = PlayerData.CreateSample();
        m_Shop = new ShopComponent(m_Store);
        m_Shop.Load(m_Player);
    }

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void Free_coins_are_due_at_once_then_every_four_hours()
    {
        Assert.Equal(4, m_Shop.FetchFreeCoin().Value);
        Assert.Equal(EconomyScope.Start, m_Player.FreeCoinFecthTime);
        Assert.Same(Coin.Zero, m_Shop.FetchFreeCoin());

        // One second short of four hours is still too early; the next second makes the coins due.
        m_Scope.Clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1));
        Assert.Same(Coin.Zero, m_Shop.FetchFreeCoin());
        m_Scope.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(4, m_Shop.FetchFreeCoin(multiple: 2).Value);
    }

    [Fact]
    public void Fetched_coins_are_a_fresh_amount_each_time()
    {
        Coin first = m_Shop.FetchFreeCoin();
        first.Multiple(2);
        m_Scope.Clock.Advance(TimeSpan.FromHours(4));
        // Had the first fetch handed out a shared amount, doubling it would show here as 8.
        Assert.Equal(4, m_Shop.FetchFreeCoin().Value);
    }

    // The store's and the gifts' wall-clock timers, and how far the clock is turned back (hours).
    public static TheoryData<string, double> ClockGames => new()
    {
        { "FreeCoin", 87_660d },
        { "FreeCoin", 24d },
        { "FreeCoin", 1d },
        { "FreeTreasureBox", 87_660d },
        { "FreeTreasureBox", 24d },
        { "NewUserDiscount", 87_660d },
        { "NewUserDiscount", 24d },
    };

    // The clock is turned back (hours), runs on there for more than an interval with the timer tried every
    // minute of its wait, then comes back two minutes past the true time: nothing is paid twice, the wait never
    // exceeds one interval, and the true time is still owed in full.
    [Theory]
    [MemberData(nameof(ClockGames))]
    public void A_clock_turned_back_then_forward_pays_nothing_twice_and_never_waits_past_one_interval(string timer, double hoursBack)
    {
        (IntervalCounter counter, Func<bool> take) = Timer(timer);
        // Moves to the moment the reward is due. A reward already due must not move the clock
        // backwards, hence the floor of zero.
        m_Scope.Clock.Advance(counter.NextTime > TimeSpan.Zero ? counter.NextTime : TimeSpan.Zero);
        Assert.True(take());
        DateTime taken = m_Scope.Clock.Now;
        TimeSpan interval = counter.timeInterval;

        m_Scope.Clock.Now = taken.AddHours(-hoursBack);
        int paidWhileBack = 0;
        // Stops an hour past the interval or on reaching the true time again, whichever is first.
        // With the four-hour coin timer, 24 hours back gives 301 rounds, one a minute from 0 to
        // 300; one hour back gives 60, the last a minute before the true time.
        for (TimeSpan run = TimeSpan.Zero; run <= interval + TimeSpan.FromHours(1) && run < TimeSpan.FromHours(hoursBack); run += TimeSpan.FromMinutes(1))
        {
            // Checked before each try: a wait measured from a payment that now lies in the future
            // would come out longer than the interval.
            Assert.InRange(counter.NextTime, TimeSpan.Zero, interval);
            paidWhileBack += take() ? 1 : 0;
            m_Scope.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.Equal(0, paidWhileBack);

        m_Scope.Clock.Now = taken.AddMinutes(2);
        // The wait again counts from the true payment, so the tries on the wrong clock left no
        // trace: for the coins, 3 hours 58 minutes remain.
        Assert.Equal(interval - TimeSpan.FromMinutes(2), counter.NextTime);
        Assert.False(take());
        m_Scope.Clock.Now = taken + interval;
        Assert.True(take());
        Assert.False(take());
    }

    private (IntervalCounter Counter, Func<bool> Take) Timer(string name)
    {
        var cards = new CardLog();
        return name switch
        {
            "FreeCoin" => (m_Shop.FreeCoin!, () => m_Shop.FetchFreeCoin().Value > 0),
            "FreeTreasureBox" => (m_Shop.FreeTreasureBox!, () => m_Shop.FetchTreasureBox([3], cards)),
            // The new-user window, restarted by the gift it offers, is taken here as the others: once due.
            _ => (m_Shop.NewUserDiscountTimeCounter!, () =>
            {
                // ResetTimeCounter restarts the window even when it is not due, so without this
                // check each try would count as paid.
                if (!m_Shop.NewUserDiscountTimeCounter!.Reach)
                    return false;
                m_Shop.ResetTimeCounter();
                return true;
            }),
        };
    }

    [Fact]
    public void A_clock_turned_back_counts_as_no_time_away()
    {
        IslandData island = m_Player.GetIslandData(1)!;
        island.LastLeaveTime = EconomyScope.Start;
        m_Scope.Clock.Now = EconomyScope.Start.AddHours(-6);
        // Six hours before the leave time gives zero, not minus six hours. The leave time itself
        // stays, as the two hours measured below show.
        Assert.Equal(TimeSpan.Zero, island.LeaveTime);
        m_Scope.Clock.Now = EconomyScope.Start.AddHours(2);
        Assert.Equal(TimeSpan.FromHours(2), island.LeaveTime);
    }

    [Theory]
    [InlineData(240, true)]
    [InlineData(600, true)]
    [InlineData(239, false)]
    [InlineData(0, false)]
    [InlineData(-60, false)]
    public void Timer_is_due_once_its_interval_has_passed(int minutesSinceAction, bool due)
    {
        // Negative minutes put the last action in the future: -60 is an hour ahead, yet the wait
        // may not exceed the default interval. The rows at 239 and 240 minutes pin the limit at
        // four hours, inclusive.
        var counter = new IntervalCounter(EconomyScope.Start.AddMinutes(-minutesSinceAction));
        Assert.Equal(due, counter.Reach);
        Assert.Equal(counter.NextTime, counter.LeftTime);
        Assert.True(counter.NextTime <= IntervalCounter.DefaultInterval);
    }

    [Fact]
    public void The_free_treasure_box_credits_each_drawn_card_only_when_due()
    {
        var cards = new CardLog();
        Assert.True(m_Shop.FetchTreasureBox([3, 3, 201], cards));
        // A card drawn twice is credited twice, and the order of the draw is kept.
        Assert.Equal([3, 3, 201], cards.Added);
        Assert.Equal(EconomyScope.Start, m_Player.FreeTreasureBoxTime);

        m_Scope.Clock.Advance(TimeSpan.FromHours(11));
        // A box that is not yet due credits nothing: card 5 appears once in the final list, from
        // the fetch at twelve hours.
        Assert.False(m_Shop.FetchTreasureBox([5], cards));
        m_Scope.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(m_Shop.FetchTreasureBox([5], cards));
        Assert.Equal([3, 3, 201, 5], cards.Added);
    }

    [Fact]
    public void The_new_user_discount_runs_a_day_from_creation_and_restarts()
    {
        m_Scope.Clock.Advance(TimeSpan.FromHours(23));
        Assert.False(m_Shop.NewUserDiscountTimeCounter!.Reach);
        m_Scope.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(m_Shop.NewUserDiscountTimeCounter.Reach);
        m_Shop.ResetTimeCounter();
        Assert.Equal(TimeSpan.FromHours(24), m_Shop.NewUserDiscountTimeCounter.LeftTime);
    }

    [Fact]
    public void A_gift_claimed_on_a_clock_turned_back_shortens_no_new_user_window()
    {
        m_Scope.Clock.Advance(TimeSpan.FromHours(3));
        m_Shop.ResetTimeCounter();
        m_Scope.Clock.Now = EconomyScope.Start.AddDays(-1);
        m_Shop.ResetTimeCounter();
        Assert.Equal(ShopComponent.NewUserDiscountInterval, m_Shop.NewUserDiscountTimeCounter!.LeftTime);

        m_Scope.Clock.Now = EconomyScope.Start.AddHours(4);
        // The window restarted at hour 3 ends at hour 27, which leaves 23 at hour 4. The claim
        // made a day before the start did not pull it back.
        Assert.Equal(TimeSpan.FromHours(23), m_Shop.NewUserDiscountTimeCounter.LeftTime);
    }

    [Fact]
    public void Owned_boxes_and_the_daily_gift_live_in_the_settings_store()
    {
        m_Shop.TreasureBoxCount = 3;
        Assert.Equal(3, m_Store.GetInt(ShopComponent.FreeBoxKey));

        m_Scope.Clock.Now = new DateTime(2021, 3, 7, 23, 0, 0);
        Assert.True(m_Shop.DailyGift.HasGiftToday());
        m_Shop.DailyGift.SetTodayRewarded();
        Assert.True(m_Store.GetBool("2021-3-7"));
        Assert.False(m_Shop.DailyGift.HasGiftToday());
        // From 23:00 on the 7th to 01:00 on the 8th: a new calendar day brings the gift, not 24
        // hours gone by.
        m_Scope.Clock.Advance(TimeSpan.FromHours(2));
        Assert.True(m_Shop.DailyGift.HasGiftToday());
        Assert.Equal("2021-12-25", DailyGift.DateKey(new DateTime(2021, 12, 25)));
    }

    [Fact]
    public void A_clock_turned_back_to_a_day_never_claimed_pays_no_second_daily_gift()
    {
        m_Scope.Clock.Now = new DateTime(2021, 3, 7, 9, 0, 0);
        m_Shop.DailyGift.SetTodayRewarded();

        m_Scope.Clock.Now = new DateTime(2021, 3, 3, 9, 0, 0);
        // No claim was recorded for the 3rd, so looking up that day's key alone would pay again;
        // the later claim on the 7th has to count too.
        Assert.False(m_Shop.DailyGift.HasGiftToday());
        m_Scope.Clock.Now = new DateTime(2021, 3, 8, 0, 30, 0);
        Assert.True(m_Shop.DailyGift.HasGiftToday());
    }

    private sealed class CardLog : ICardReceiver
    {
        public List<int> Added { get; } = new();

        public CardData? AddCard(int cardId, int count = 1)
        {
            // Logs the id once per copy, so a count of 2 adds two entries and tests can compare
            // plain lists.
            Added.AddRange(Enumerable.Repeat(cardId, count));
            return null;
        }
    }
}
