/*
 * Checks the saved account record: its JSON form, tolerance of bad map entries, change events, and
 * the rules that depend on time, namely sign-in stamps, wheel draws and redeem orders. The account
 * takes its time from the static GameClock, so each test runs on a ManualClock that moves only
 * when advanced. The constructor installs that clock and Dispose puts the former one back.
 */
using com.tavrin;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Shell;

[Collection(SerialCollection.Name)]
public sealed class AccountDataTests : IDisposable
{
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the clock in use
    /// before m_Clock replaces it.
    /// </summary>
    private readonly IClock m_PreviousClock = GameClock.Source;

    public AccountDataTests() => GameClock.Source = m_Clock;

    public void Dispose() => GameClock.Source = m_PreviousClock;

    [Fact]
    public void A_new_account_has_the_defaults_and_writes_every_member_in_order()
    {
        var account = new AccountData();

        Assert.Equal(0, account.cubeLevel);
        // The property reads 1 although the stored _cubePlayerSkin below is 0, so the default skin
        // comes from the getter and is not written to the save.
        Assert.Equal(1, account.CubePlayerSkin);
        Assert.Equal(0f, account.ppBalance);
        Assert.Equal(0, account.signDays);
        Assert.False(account.isTodaySigned);
        // The whole text is compared, so renaming, adding or reordering a member breaks this
        // check, just as a rename would lose the value in existing saves.
        Assert.Equal(
            """{"_cubeLevel":0,"_signDays":0,"_uniqueId":"","_cubePlayerSkin":0,"_ppBalance":0,"_wheelDrawedTimes":0,"__serialize_LastSignTimeTicks":0,"__serialize_wheelDrawStartTimeTicks":0,"__serialize_UnlockShops":[],"__serialize_UnlockSkins":[],"__serialize_PaypayRedeemRecords":""}""",
            account.toJSON());
    }

    [Fact]
    public void Maps_and_records_survive_a_write_and_a_read()
    {
        // The unknown member has to be skipped without failing the read.
        var account = AccountData.FromJSON(
            """{"_cubeLevel":12,"__serialize_UnlockShops":["3,2","7,1"],"__serialize_UnlockSkins":["4,2"],"unknown":{"a":1}}""");
        account.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = 200 });

        string text = account.toJSON();
        var again = AccountData.FromJSON(text);

        Assert.Equal(new Dictionary<int, int> { [3] = 2, [7] = 1 }, again.UnlockShops);
        Assert.Equal(2, again.getSkinUnlockVideoPlayCount(4));
        Assert.Equal(12, again.cubeLevel);
        Assert.Contains("\"__serialize_UnlockShops\":[\"3,2\",\"7,1\"]", text);
        var record = Assert.Single(again.PaypayRedeemRecords);
        // The record was created without a time; AddPaypayRedeemRecord stamped it from the clock,
        // and the stamp survives the round trip exactly.
        Assert.Equal(m_Clock.Now, record.redeemTime);
        Assert.Equal(DateTime.MinValue, record.pendingTime);
        // Writing what was read gives the same text, so repeated saves do not drift.
        Assert.Equal(text, again.toJSON());
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_text_that_is_no_record_fails_the_read(string text) =>
        Assert.ThrowsAny<Exception>(() => AccountData.FromJSON(text));

    /// <summary>
    /// In the first row "3", "3,x" and "x,2" are not pairs of integers and "3,2" repeats a key, so
    /// the earlier "3,1" stands and shop 3 has level 1. In the second row the bare number 5 is not
    /// a string, and shop 7 then reads as level 0 although its own entry is well formed. The cube
    /// level is read as 327 in both.
    /// </summary>
    [Theory]
    [InlineData("""["3","3,x","3,1","x,2","3,2"]""", 3, 1)]
    [InlineData("""["7,1",5,"3,1"]""", 7, 0)]
    public void A_map_entry_that_is_not_two_integers_of_a_new_key_is_dropped_alone(string entries, int shop, int level)
    {
        var account = AccountData.FromJSON($$"""{"_cubeLevel":327,"__serialize_UnlockShops":{{entries}}}""");
        Assert.Equal((327, level), (account.cubeLevel, account.getUnlockShopLevel(shop)));
    }

    [Fact]
    public void Sign_days_only_stamp_the_time_when_they_grow()
    {
        // Going from 0 to 3 is growth, so this assignment stamps lastSignTime.
        var account = new AccountData { signDays = 3 };
        DateTime signed = account.lastSignTime;
        m_Clock.Advance(TimeSpan.FromDays(1));

        account.signDays = 0;

        Assert.Equal(signed, account.lastSignTime);
        // The stamp is one day behind the advanced clock, which shows that the drop to 0 left it
        // alone.
        Assert.Equal(m_Clock.Now.AddDays(-1), signed);
    }

    [Fact]
    public void A_won_shop_level_is_never_lowered_and_fires_no_change()
    {
        var account = new AccountData();
        int changes = 0;
        account.changed += _ => changes++;

        account.AddUnlockShop(5, 2);
        account.AddUnlockShop(5, 1);

        Assert.Equal(2, account.getUnlockShopLevel(5));
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The period is 28,800 s. One second past it the count reads 0, one second short it still
    /// reads 3. Nothing but the getter is called after the clock moves, so reading is enough to see
    /// the reset.
    /// </summary>
    [Theory]
    [InlineData(8 * 3600 + 1, 0)]
    [InlineData(8 * 3600 - 1, 3)]
    public void Wheel_draws_reset_eight_hours_after_the_period_started(int secondsLater, int expected)
    {
        var account = new AccountData { WheelDrawedTimes = 1 };
        account.WheelDrawedTimes = 3;
        m_Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(expected, account.WheelDrawedTimes);
    }

    [Fact]
    public void The_balance_event_comes_before_the_change_event()
    {
        var account = new AccountData();
        var order = new List<string>();
        account.ppBalanceChanged += value => order.Add("balance " + value);
        account.changed += key => order.Add("changed " + key);

        account.ppBalance = 2.5f;

        // Listeners to changed get the property's name, not the stored name _ppBalance, and by
        // then the balance listeners have already run.
        Assert.Equal(["balance 2.5", "changed ppBalance"], order);
    }

    /// <summary>
    /// Both conditions must hold. Sku 200 needs 100 videos, and the wait is 72 hours with the limit
    /// included: 71 hours is too early, and 99 videos are too few even after 80 hours.
    /// </summary>
    [Theory]
    [InlineData(71, 100, PaypayRedeemStatus.Processing)]
    [InlineData(72, 100, PaypayRedeemStatus.Pending)]
    [InlineData(80, 99, PaypayRedeemStatus.Processing)]
    public void An_order_waits_for_its_videos_and_three_days(int hoursLater, int videos, PaypayRedeemStatus expected)
    {
        var account = new AccountData();
        var record = new PaypayRedeemRecord { skuId = 200 };
        account.AddPaypayRedeemRecord(record);
        record.videoCount = videos;
        m_Clock.Advance(TimeSpan.FromHours(hoursLater));

        account.UpdatePaypayRedeemRecordStatus(record);

        Assert.Equal(expected, record.status);
    }

    [Theory]
    [InlineData(5 * 24 * 3600 - 1, PaypayRedeemStatus.Pending)]
    [InlineData(5 * 24 * 3600, PaypayRedeemStatus.Success)]
    public void A_pending_order_succeeds_five_days_after_it_became_pending(int secondsLater, PaypayRedeemStatus expected)
    {
        var account = new AccountData();
        var record = new PaypayRedeemRecord { skuId = 200, videoCount = 100 };
        account.AddPaypayRedeemRecord(record);
        m_Clock.Advance(TimeSpan.FromHours(72));
        // This update must come before the clock moves on, because the five days are counted from
        // the moment the order became pending, not from when it was placed.
        Assert.True(account.UpdatePaypayRedeemRecordStatus(record));
        m_Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        account.UpdatePaypayRedeemRecordStatus(record);

        Assert.Equal(expected, record.status);
    }

    [Fact]
    public void Videos_fill_the_oldest_orders_first_and_skip_unknown_rows()
    {
        var account = new AccountData();
        var unknown = new PaypayRedeemRecord { skuId = 999 };
        var first = new PaypayRedeemRecord { skuId = 200 };
        var second = new PaypayRedeemRecord { skuId = 300 };
        account.AddPaypayRedeemRecord(unknown);
        account.AddPaypayRedeemRecord(first);
        account.AddPaypayRedeemRecord(second);

        // The clock stands still, so age here is the order of adding. Of 150 videos the unknown
        // sku takes none, the first order fills up at 100 and the second gets the remaining 50.
        account.AddPaypayRedeemVideoCount(150);

        Assert.Equal(0, unknown.videoCount);
        Assert.Equal(100, first.videoCount);
        Assert.Equal(50, second.videoCount);
    }
}
