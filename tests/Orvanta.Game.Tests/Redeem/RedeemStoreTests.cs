/*
 * Tests the store of balance orders: its rows, the life of an order from Processing through
 * Pending to Success, and the way from a row to the redeem form. An order is added straight to the
 * account, and the store then shows it in the row with the same sku id. Time has two sources that
 * must be moved separately: game.Clock sets the time the orders are measured by, and game.Driver
 * steps the frames in which an open store refreshes its texts.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

[Collection(SerialCollection.Name)]
public sealed class RedeemStoreTests
{
    /// <summary>
    /// Single throws when no row or more than one has the id, so it also guards against duplicates.
    /// A row belongs to one opening of the store and must be fetched again after reopening.
    /// </summary>
    private static UIPPBalanceRedeemElement Row(UIPPBalanceRedeemForm store, int skuId) =>
        store.List.Items.Single(element => element.Data.sku.id == skuId);

    [Fact]
    public void The_store_lists_every_order_size_and_shows_an_order_where_one_was_made()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.account!.ppBalance = 12.5f;
        // Only the sku id is given; the tests never set a time or status, yet the order shows as
        // Processing.
        GameEntry.account.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = 300 });

        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);

        Assert.Equal([200, 300, 400, 500, 600], store.List.Items.Select(element => element.Data.sku.id));
        Assert.Equal(["$200", "$300", "$400", "$500", "$600"], store.List.Items.Select(element => element.ValueText));
        Assert.Equal("$12.50", store.BalanceText);
        Assert.Null(Row(store, 200).Data.record);
        Assert.NotNull(Row(store, 200).FindDeep("RedeemButton"));
        var order = Row(store, 300);
        Assert.Null(order.FindDeep("RedeemButton"));
        // The number of videos is half the order size: 150 for 300, and likewise 100 for 200 and
        // 200 for 400 in the tests below.
        Assert.Equal(("Processing", "0/150", true), (order.StatusText, order.VideosText, order.ProgressShown));
        Assert.Equal("You Must Watch <color=#ff0000>150</color> videos to activate order", order.TipText);

        // The store is still open, so its balance text must follow the account without being
        // reopened.
        GameEntry.account.ppBalance = 40f;
        Assert.Equal("$40.00", store.BalanceText);
    }

    [Fact]
    public void An_order_waits_three_days_and_its_videos_then_five_days_pending_as_the_store_counts_down()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var account = GameEntry.account!;
        account.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = 200 });
        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);
        var row = Row(store, 200);
        game.Driver.StepSeconds(0.2f);
        Assert.Equal("72:00:00", row.CountDownText);

        // 60 of the 100 videos this order needs, so that time runs out before the videos do.
        account.AddPaypayRedeemVideoCount(60);
        game.Clock.Advance(TimeSpan.FromHours(71));
        // Advancing the clock does not redraw the row; a little over a second of frames lets the
        // count-down tick once.
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Processing", "01:00:00"), (row.StatusText, row.CountDownText));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Driver.StepSeconds(1f);
        Assert.Equal("00:59:59", row.CountDownText);

        // At 72 hours the count-down ends; without all its videos the order stays and the count-down stops.
        game.Clock.Advance(TimeSpan.FromSeconds(3599));
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Processing", string.Empty, false), (row.StatusText, row.CountDownText, row.IsCounting));

        // The last video moves it at once; the store shows it when it lists the orders again.
        account.AddPaypayRedeemVideoCount(40);
        // 60 + 40 reaches the 100 videos and the 72 hours have already passed, so the account
        // changes the status without waiting for the store.
        Assert.Equal(PaypayRedeemStatus.Pending, account.PaypayRedeemRecords[0].status);
        store.Close(ignoreFade: true);
        store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);
        row = Row(store, 200);
        game.Driver.StepSeconds(0.2f);
        Assert.Equal(("Pending", "120:00:00", false), (row.StatusText, row.CountDownText, row.ProgressShown));

        // One second short of the five days, which leaves "00:00:01"; the next second completes
        // the order.
        game.Clock.Advance(TimeSpan.FromDays(5) - TimeSpan.FromSeconds(1));
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Pending", "00:00:01"), (row.StatusText, row.CountDownText));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Success", string.Empty, false), (row.StatusText, row.CountDownText, row.IsCounting));
        Assert.Equal(PaypayRedeemStatus.Success, account.PaypayRedeemRecords[0].status);
    }

    // Hours the clock is turned back after the order was made (an hour, ten years).
    [Theory]
    [InlineData(1d)]
    [InlineData(87_660d)]
    public void An_order_made_before_the_clock_was_turned_back_counts_down_its_three_days_at_most_and_is_not_shortened(double hoursBack)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var account = GameEntry.account!;
        account.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = 200 });
        account.AddPaypayRedeemVideoCount(100);
        DateTime made = game.Clock.Now;

        // The order now lies in the future. After one hour back, 72 hours minus an elapsed time of
        // -1 would show 73:00:00, so the wait has to be capped at 72:00:00.
        game.Clock.Now = made.AddHours(-hoursBack);
        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);
        var row = Row(store, 200);
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Processing", "72:00:00"), (row.StatusText, row.CountDownText));

        // One hour left shows that the order kept its first start time. Had it been moved to the
        // turned-back time, at least 72 hours would have passed and the order would no longer be
        // Processing.
        game.Clock.Now = made.AddHours(71);
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Processing", "01:00:00"), (row.StatusText, row.CountDownText));
    }

    [Fact]
    public void An_order_with_all_its_videos_stays_processing_at_71_hours_and_turns_pending_when_the_open_store_counts_down_to_72()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var account = GameEntry.account!;
        account.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = 400 });
        // All 200 videos are watched at once, so time is the only thing the order still waits for.
        account.AddPaypayRedeemVideoCount(200);
        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);
        var row = Row(store, 400);

        game.Clock.Advance(TimeSpan.FromHours(71));
        game.Driver.StepSeconds(1.1f);
        Assert.Equal(("Processing", "01:00:00"), (row.StatusText, row.CountDownText));
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Driver.StepSeconds(1f);

        Assert.Equal(("Pending", false), (row.StatusText, row.ProgressShown));
        // The status changes on one tick, and the new five-day count-down is read after a further
        // one.
        game.Driver.StepSeconds(1.1f);
        Assert.Equal("120:00:00", row.CountDownText);
        // The pending time is the moment the 72 hours ended, counted from the fixture's start
        // time.
        Assert.Equal(GameFixture.Start.AddHours(72), account.PaypayRedeemRecords[0].pendingTime);
    }

    [Fact]
    public void A_store_row_opens_the_redeem_form_for_its_size_paid_from_the_balance()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);

        // The row opens the form even though the balance does not cover 500; the refusal comes
        // only from the form's own button.
        game.Driver.Tap(Row(store, 500).FindDeep("RedeemButton")!);
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() != null, 30));
        var form = game.Form<UIRedeemForm>()!;

        Assert.Equal(("$500", "pp_card"), (form.ValueText, form.Card.Picture));
        game.Driver.Tap(form.RedeemButton);
        Assert.Equal(["No enough balance."], game.Toasts());
    }
}
