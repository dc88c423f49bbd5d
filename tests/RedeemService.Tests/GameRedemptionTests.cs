/*
 * Plays redemptions through a whole game, from opening a form to the toast, and checks what the
 * service stored, what the account was charged and what the player sees. Each test builds its own
 * game, brings it to the main screen and only then reads the static GameEntry.account. Waiting is
 * done by stepping the game until a form or toast appears. The service fixture is shared by the
 * tests of this class, so they compare row counts with one taken beforehand, or look at the newest
 * row. The failing cases share AssertRedemptionFails, which expects a started game.
 */
using System.Net.Sockets;
using System.Net;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Game.Redeem;
using Orvanta.Game.Tests;

namespace RedeemService.Tests;

/// <summary>The whole game redeeming against the real service on a loopback port.</summary>
[Collection(SerialCollection.Name)]
public sealed class GameRedemptionTests(SqliteServiceFixture service) : IClassFixture<SqliteServiceFixture>
{
    private const string Address = "player@example.com";

    [Fact]
    public void A_paypal_redemption_of_the_200_row_is_stored_paid_from_the_balance_and_listed_back()
    {
        using var game = RedeemSteps.NewGame(service.BaseAddress);
        game.StartToMain();
        var account = GameEntry.account!;
        // Covers the 200 row and leaves a remainder, so the charge can be told apart from a
        // balance reset: 250 - 200 = 50.
        account.ppBalance = 250f;
        int rowsBefore = service.ReadStoredRows().Count;
        var store = game.Open<UIPPBalanceRedeemForm>(UIPPBalanceRedeemForm.Open);

        game.Driver.Tap(store.List.Items[0].FindDeep("RedeemButton")!);
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() != null, 30));
        game.Driver.StepSeconds(0.3f);
        game.SubmitRedeem(game.Form<UIRedeemForm>()!, Address, Address);
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Contains("Redeem success!!!")));

        var stored = service.ReadStoredRows();
        Assert.Equal(rowsBefore + 1, stored.Count);
        // The newest row is last. The range 1..6 skips column 0 and takes the five columns 1 to 5.
        Assert.Equal([account.uid, "pp", Address, "cube", "Pending"], stored[^1][1..6]);
        Assert.Equal(50f, account.ppBalance);
        var order = Assert.Single(account.PaypayRedeemRecords);
        // The order starts with no videos counted, and its time comes from the game's own clock.
        Assert.Equal((200, 0, PaypayRedeemStatus.Processing, game.Clock.Now), (order.skuId, order.videoCount, order.status, order.redeemTime));
        // Reads the account back from the stored setting, which shows that the order was saved and
        // not just held in memory.
        Assert.Equal(200, Assert.Single(AccountData.FromJSON(game.ReadStoredSetting("AccountData")).PaypayRedeemRecords).skuId);

        // The store lists its rows again, the 200 row now with its order.
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() == null, 60));
        var row = store.List.Items[0];
        // Same instance, not an equal one: the row must show the very order held by the account,
        // so later changes to it reach the row.
        Assert.Same(order, row.Data.record);
        Assert.Equal(("Processing", "0/100", "$50.00"), (row.StatusText, row.VideosText, store.BalanceText));

        var records = game.Open<UIRedeemRecordsForm>(UIRedeemRecordsForm.Open);
        Assert.True(game.StepUntilAnswered(() => records.Rows.Count > 0));
        // Holds only while this account's uid has no earlier redemption on the shared service.
        var listed = Assert.Single(records.Rows).Record;
        Assert.Equal(("PayPal cash", "Pending"), (listed.bonusName, listed.status));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", listed.time);
        Assert.Equal(string.Empty, records.StateText);
    }

    [Fact]
    public void A_gift_card_exchange_takes_39_9_million_money_and_makes_no_paypal_order()
    {
        using var game = RedeemSteps.NewGame(service.BaseAddress);
        game.StartToMain();
        RedeemWallet.AddMoney(50_000_000);
        // Read after the deposit, so whatever money the game started with is part of the baseline
        // and only the difference is tested.
        double money = RedeemWallet.Money;
        var exchange = game.Open<UIExchangeForm>(UIExchangeForm.Open);

        game.Driver.Tap(exchange.Root.FindDeep("amazon")!.Find("CollectButton")!);
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() != null, 60));
        game.Driver.StepSeconds(0.3f);
        game.SubmitRedeem(game.Form<UIRedeemForm>()!, Address, Address);
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Contains("Redeem success!!!")));

        Assert.Equal(money - 39_900_000, RedeemWallet.Money);
        Assert.Empty(GameEntry.account!.PaypayRedeemRecords);
        // Columns 2 and 3 alone, the type and the address; the uid before them and the game after
        // them are left out.
        Assert.Equal(["amazon", Address], service.ReadStoredRows()[^1][2..4]);
    }

    [Fact]
    public async Task A_redemption_whose_answer_was_lost_is_stored_once_when_the_player_sends_it_again()
    {
        // Declared before the game so that it is disposed after it; the relay outlives the client
        // that talks through it.
        await using var relay = new AnswerDroppingRelay(service.BaseAddress);
        using var game = RedeemSteps.NewGame(relay.BaseAddress);
        game.StartToMain();
        var account = GameEntry.account!;
        account.ppBalance = 300f;
        int rowsBefore = service.ReadStoredRows().Count;
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(new RedeemFormData { type = "pp", Currency = RewardItemType.PayPal, CurrencyCost = 300, value = 300 }));

        game.SubmitRedeem(form, Address, Address);
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Count > 0));
        Assert.Equal([UIRedeemForm.FailedMessage], game.Toasts());
        // The service has stored the row by now, yet the player keeps the 300: the balance is
        // charged on a confirmed answer, not on sending.
        Assert.Equal(300f, account.ppBalance);
        Assert.Equal(rowsBefore + 1, service.ReadStoredRows().Count);

        // Sends the same form again with its fields untouched. The service must recognise the
        // repeat, because the row count below stays at one more than before.
        game.Driver.Tap(form.RedeemButton);
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Contains("Redeem success!!!")));

        var stored = service.ReadStoredRows();
        Assert.Equal(rowsBefore + 1, stored.Count);
        Assert.Equal([account.uid, "pp", Address, "cube"], stored[^1][1..5]);
        // 300 - 300 = 0, so the two sends together cost the player one redemption.
        Assert.Equal(0f, account.ppBalance);
        Assert.Single(account.PaypayRedeemRecords);
    }

    /// <summary>
    /// The text selects how the fault is set up, and the number is the status expected in the
    /// game's log; 0 stands for no HTTP answer at all.
    /// </summary>
    [Theory]
    [InlineData("the service is stopped", 0)]
    [InlineData("the service refuses it", 400)]
    [InlineData("the service's storage is broken", 500)]
    public void A_redemption_the_service_did_not_store_takes_nothing_and_says_so(string fault, int status)
    {
        string address = fault == "the service is stopped" ? RedeemSteps.DeadAddress : service.BaseAddress;
        using var game = RedeemSteps.NewGame(address, store =>
        {
            // The service keeps device ids of at most 128 characters and answers 400 to a longer one.
            if (fault == "the service refuses it")
                store.SetString("Simulated.DeviceId", new string('d', 200));
        });
        game.StartToMain();
        // Counted before the storage is broken and again after the using block has ended, since
        // the table cannot be read in between.
        int rowsBefore = service.ReadStoredRows().Count;

        // Without its table the service fails inside and answers 500.
        using (fault == "the service's storage is broken" ? service.BreakStorage() : null)
            AssertRedemptionFails(game);

        Assert.Equal(rowsBefore, service.ReadStoredRows().Count);
        // The space after the number makes the whole status match, not just its first digits.
        Assert.Contains("Redeem failed. status:" + status + " ", File.ReadAllText(Path.Combine(game.DataDirectory, "orvanta.log")));
    }

    [Fact]
    public void A_service_that_never_answers_times_out_and_takes_nothing()
    {
        // Connections are never accepted or answered here, but the system still completes them
        // from the listen backlog, so the game connects and then waits. Port 0 takes a free port,
        // which is known only after Start.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var game = RedeemSteps.NewGame("http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port);
        game.StartToMain();
        game.Host.WebRequest.Timeout = TimeSpan.FromSeconds(1);

        AssertRedemptionFails(game);
    }

    private static void AssertRedemptionFails(GameFixture game)
    {
        var account = GameEntry.account!;
        account.ppBalance = 300f;
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(new RedeemFormData { type = "pp", Currency = RewardItemType.PayPal, CurrencyCost = 300, value = 300 }));

        game.SubmitRedeem(form, Address, Address);
        // While the request is under way the button is off, so a second tap cannot send the
        // redemption again.
        Assert.False(form.RedeemButton.Interactable);
        // Any toast ends the wait; the exact list compared next then rejects a success message or
        // a second toast.
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Count > 0));

        Assert.Equal([UIRedeemForm.FailedMessage], game.Toasts());
        Assert.True(form.RedeemButton.Interactable);
        Assert.False(form.success);
        Assert.Equal(300f, account.ppBalance);
        Assert.Empty(account.PaypayRedeemRecords);
        // The same form is still open, so the player can try again without typing everything anew.
        Assert.Same(form, game.Form<UIRedeemForm>());
    }
}
