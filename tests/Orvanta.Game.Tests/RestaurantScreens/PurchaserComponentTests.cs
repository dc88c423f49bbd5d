/*
 * Tests which products PurchaserComponent offers, how long timed offers last and how purchase
 * requests are answered. Four table rows cover the cases: a limited day offer, an unlimited one,
 * one for another market and one without expiry. The constructor wires the component to a
 * temporary settings file, a clock set by hand and a RecordingStore that notes requests. Offer
 * tests move the clock and ask again, while purchase tests call BuyProduct and then play the
 * store's part through DoCallback.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Game.Platform;
using Orvanta.Game.Tests.Economy;

namespace Orvanta.Game.Tests.RestaurantScreens;

public sealed class PurchaserComponentTests : IDisposable
{
    /// <summary>
    /// Both the clock's start and the player's creation time, from which the first offer day runs.
    /// </summary>
    private static readonly DateTime Created = new(2026, 12, 1, 9, 0, 0);

    // id, market, productId, name, package, sprite, type, currency, price, coin, money, boxes, adtimes, adcoin, label, Limit, Expire
    private const string DayOffer = ",1,2,p.day,pack.day,1,img,1,$,0.99,30,3600,0,3,30,80%,1,86400";
    /// <summary>
    /// Limit 0 means no limit on purchases.
    /// </summary>
    private const string Unlimited = ",2,2,p.any,pack.any,0,img,10,$,1.99,60,0,0,0,0,,0,86400";
    /// <summary>
    /// Shares type 10 with the row above, so a lookup by type must pass over it because of its
    /// market.
    /// </summary>
    private const string OtherMarket = ",3,1,p.alt,pack.alt,0,img,10,$,1.99,60,0,0,0,0,,0,0";
    /// <summary>
    /// The empty last cell means no expiry, and Limit 2 allows two purchases.
    /// </summary>
    private const string NoExpiry = ",4,2,p.twice,pack.twice,0,img,11,$,4.99,180,0,0,0,0,,2,";

    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvanta-purchaser-").FullName;
    private readonly ManualClock m_Clock = new(Created);
    private readonly SettingStore m_Store;
    private readonly RecordingStore m_Connection = new();
    private readonly PurchaserComponent m_Purchaser;

    public PurchaserComponentTests()
    {
        m_Store = new SettingStore(Path.Combine(m_Folder, "settings.json"), clock: m_Clock);
        var tables = EconomyTables.Empty();
        tables.Parse<DRPurchaser>(DayOffer, Unlimited, OtherMarket, NoExpiry);
        m_Purchaser = new PurchaserComponent(m_Store, tables, m_Connection, () => Created, m_Clock);
    }

    private DRPurchaser Row(int id) => m_Purchaser.GetPurchaseById(id)!;

    [Fact]
    public void Only_rows_of_the_store_market_are_on_offer_and_found_by_type()
    {
        // Row 3 is missing because its market is 1 while the other rows have 2.
        Assert.Equal([1, 2, 4], m_Purchaser.PurchasersTable.Select(row => row.id));
        Assert.Equal(2, m_Purchaser.GetPurchaserByType(10)!.id);
        Assert.Null(m_Purchaser.GetPurchaserByType(99));
    }

    // Hours after the player record was created, and what the one-day offer (Limit 1, Expire 86400) shows then.
    [Theory]
    [InlineData(0, 86400, true)]
    [InlineData(23.5, 1800, true)]
    [InlineData(24, 0, false)]
    [InlineData(35.9, 0, false)]
    [InlineData(36, 86400, true)]
    [InlineData(60, 0, false)]
    [InlineData(72, 86400, true)]
    public void A_day_offer_runs_out_and_comes_back_twelve_hours_later_for_another_day(double hours, long secondsLeft, bool available)
    {
        // Walk the clock hour by hour, as a player who keeps looking would.
        for (double h = 0; h < hours; h += 0.5)
        {
            m_Clock.Now = Created.AddHours(h);
            // Asking is part of the scenario, not just a read: a look after the break starts the
            // next offer day. The first day ends at 24 h, the next runs from 36 to 60 h and the
            // one after starts at 72 h.
            m_Purchaser.GetExpireLeftTime(Row(1));
        }
        // The walk moves in half hours and stops short of the target, so the exact time, such as
        // 35.9 h, is set here.
        m_Clock.Now = Created.AddHours(hours);

        Assert.Equal(secondsLeft, m_Purchaser.GetExpireLeftTime(Row(1)));
        Assert.Equal(available, m_Purchaser.IsAvailable(Row(1)));
    }

    // Hours the clock is turned back an hour into the day offer (two hours, a day, ten years).
    [Theory]
    [InlineData(2d)]
    [InlineData(24d)]
    [InlineData(87_660d)]
    public void A_clock_turned_back_never_shows_more_than_the_offer_day_and_keeps_its_stored_end(double hoursBack)
    {
        m_Clock.Now = Created.AddHours(1);
        // This look comes before the clock is turned back; the offer ends at 24 h.
        m_Purchaser.GetExpireLeftTime(Row(1));

        m_Clock.Now = Created.AddHours(1 - hoursBack);
        // Two hours back is one hour before creation, so 25 hours remain to the end. The answer is
        // capped at one day, 86400 s.
        Assert.Equal(86400, m_Purchaser.GetExpireLeftTime(Row(1)));

        m_Clock.Now = Created.AddHours(2);
        // 22 hours are left to the end at 24 h, which shows that the look at the wrong time did
        // not move it.
        Assert.Equal(79200, m_Purchaser.GetExpireLeftTime(Row(1)));
    }

    [Fact]
    public void An_offer_looked_at_only_long_after_it_ran_out_starts_a_fresh_day_from_then()
    {
        m_Clock.Now = Created.AddDays(10);

        // No look came before this one. A strict 36-hour rhythm would have an offer ending at
        // exactly 240 h, with 0 s left; instead a full day starts at the look.
        Assert.Equal(86400, m_Purchaser.GetExpireLeftTime(Row(1)));
        Assert.Equal(Created.AddDays(11), m_Purchaser.GetPurchaseExpireTime(Row(1)));
        // The end is stored as ticks in text form, under a key that ends in the row id.
        Assert.Equal(Created.AddDays(11).Ticks.ToString(), m_Store.GetString("Purchase_Expire:1"));
    }

    // Row, times bought, hours after creation, available.
    [Theory]
    [InlineData(1, 1, 1, false)]   // Limit 1 bought once, offer still running
    [InlineData(1, 1, 36, false)]  // ... and after the offer came back
    [InlineData(1, 0, 1, true)]
    [InlineData(2, 5, 30, true)]   // Limit 0 with its offer expired
    [InlineData(4, 1, 1000, true)] // no expiry, bought once of two
    [InlineData(4, 2, 1, false)]
    public void Availability_follows_the_limit_then_the_offer_time(int id, int bought, double hours, bool available)
    {
        for (int i = 0; i < bought; i++)
            m_Purchaser.AddBuyCount(Row(id));
        m_Clock.Now = Created.AddHours(hours);

        // The limit is decided first: row 1 bought once stays closed even at 36 h, when its time
        // has come back. Row 2, with no limit, stays open at 30 h although its offer time is over.
        Assert.Equal(available, m_Purchaser.IsAvailable(Row(id)));
        Assert.Equal(bought, m_Store.GetInt("Purchase:Count:" + id));
    }

    [Fact]
    public void An_offer_without_expiry_has_no_time_left_to_show()
    {
        // -1 means no expiry and differs from 0, which means the offer has run out.
        Assert.Equal(-1, m_Purchaser.GetExpireLeftTime(Row(4)));
    }

    [Fact]
    public void A_confirmed_purchase_is_answered_once_and_counted_once()
    {
        var answers = new List<PurchaserResult>();
        m_Purchaser.BuyProduct(1, answers.Add);

        Assert.Single(m_Connection.Requests);
        m_Purchaser.DoCallback(new PurchaserResult(1, true, string.Empty));
        // The first answer cleared the pending request, so this repeat finds nothing to answer or
        // count.
        m_Purchaser.DoCallback(new PurchaserResult(1, true, string.Empty));

        Assert.Equal([new PurchaserResult(1, true, string.Empty)], answers);
        Assert.Equal(1, m_Purchaser.GetBuyCount(Row(1)));
        Assert.Null(m_Purchaser.Pending);
        Assert.False(m_Purchaser.IsAvailable(Row(1)));
    }

    [Fact]
    public void A_failed_purchase_leaves_the_limited_offer_open()
    {
        var answers = new List<PurchaserResult>();
        m_Purchaser.BuyProduct(1, answers.Add);
        m_Purchaser.DoCallback(new PurchaserResult(1, false, "cancelled"));

        Assert.Equal([new PurchaserResult(1, false, "cancelled")], answers);
        // Only a success is counted, so the single purchase allowed by Limit 1 is still available.
        Assert.Equal(0, m_Purchaser.GetBuyCount(Row(1)));
        Assert.True(m_Purchaser.IsAvailable(Row(1)));
    }

    [Fact]
    public void A_newer_request_fails_the_waiting_one_so_only_one_is_ever_open()
    {
        var first = new List<PurchaserResult>();
        var second = new List<PurchaserResult>();
        m_Purchaser.BuyProduct(1, first.Add);
        // Asking for product 2 while 1 is waiting answers 1 with a failure at once and withdraws
        // its request from the store.
        m_Purchaser.BuyProduct(2, second.Add);
        m_Purchaser.DoCallback(new PurchaserResult(2, true, string.Empty));

        Assert.Equal([new PurchaserResult(1, false, PurchaserComponent.ReplacedMessage)], first);
        Assert.Equal([new PurchaserResult(2, true, string.Empty)], second);
        // The withdrawn object must be the very request that was sent first.
        Assert.Same(m_Connection.Requests[0], Assert.Single(m_Connection.Withdrawn));
        Assert.Equal(0, m_Purchaser.GetBuyCount(Row(1)));
        Assert.Equal(1, m_Purchaser.GetBuyCount(Row(2)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(42)]
    public void A_product_not_on_offer_fails_at_once_without_reaching_the_store(int id)
    {
        var answers = new List<PurchaserResult>();
        // Id 3 exists only for the other market and 42 has no row. Both are answered before
        // BuyProduct returns.
        m_Purchaser.BuyProduct(id, answers.Add);

        Assert.Equal([new PurchaserResult(id, false, PurchaserComponent.UnknownProductMessage)], answers);
        Assert.Empty(m_Connection.Requests);
        Assert.Null(m_Purchaser.Pending);
    }

    [Fact]
    public void An_answer_with_nothing_waiting_changes_nothing()
    {
        // Even a success is ignored when no request is pending, so it cannot use up a limit.
        m_Purchaser.DoCallback(new PurchaserResult(1, true, string.Empty));

        Assert.Equal(0, m_Purchaser.GetBuyCount(Row(1)));
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
