/*
 * Tests UIRedeemForm from the checks on its two input boxes to the failure of the request it
 * sends. Each test opens the form with PayPal200 or GiftCard data, fills and submits it through
 * SubmitRedeem, then reads the toasts, the button state, the balance and the records. No test here
 * has a service that answers, so a request that is sent ends in failure and must leave balance and
 * records as they were.
 */
using System.Net.Sockets;
using System.Net;
using com.tavrin.Orvanta;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

[Collection(SerialCollection.Name)]
public sealed class RedeemFormTests
{
    /// <summary>
    /// Builds a new object on each read, so no two openings share data. CurrencyCost is what the
    /// balance is checked against, and value gives the "$200" text.
    /// </summary>
    private static RedeemFormData PayPal200 => new() { type = "pp", Currency = RewardItemType.PayPal, CurrencyCost = 200, value = 200 };

    /// <summary>
    /// Paid in money rather than from the balance. The value is left unset, which is why ValueText
    /// is blank for a gift card.
    /// </summary>
    private static RedeemFormData GiftCard(string type) =>
        new() { type = type, Currency = RewardItemType.Money, CurrencyCost = UIExchangeForm.CardExchangeMoneyValue };

    [Theory]
    [InlineData("pp", 199.99f, "a@b.c", "a@b.c", "No enough balance.")]
    [InlineData("pp", 200f, "", "a@b.c", "E-mail cannot be empty.")]
    [InlineData("pp", 200f, "a@b.c", "", "E-mail cannot be empty.")]
    [InlineData("pp", 200f, "player.example.com", "player.example.com", "E-mail address invalid.")]
    [InlineData("pp", 200f, "Player@example.com", "player@example.com", "The two E-mail addresses are inconsistent.")]
    [InlineData("amazon", 0f, "", "", "E-mail cannot be empty.")]
    [InlineData("visa", 0f, "", "4111", UIRedeemForm.EmptyCardMessage)]
    [InlineData("master", 0f, "5500 0000", "5500 0001", "The two Card No. are inconsistent.")]
    public void A_refused_redemption_shows_its_reason_and_sends_and_takes_nothing(string type, float balance, string first, string second, string toast)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.account!.ppBalance = balance;
        // Lets the gift card rows pass the funds check, so that they reach the checks on the
        // boxes.
        RedeemWallet.AddMoney(UIExchangeForm.CardExchangeMoneyValue);
        // Taken after the top-up, because the wallet may already have held money.
        double money = RedeemWallet.Money;
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(type == "pp" ? PayPal200 : GiftCard(type)));

        game.SubmitRedeem(form, first, second);

        Assert.Equal([toast], game.Toasts());
        // The button is held while a request is in flight, so a usable button here shows that none
        // was sent.
        Assert.True(form.RedeemButton.Interactable);
        Assert.Equal(balance, GameEntry.account.ppBalance);
        Assert.Equal(money, RedeemWallet.Money);
        Assert.Empty(GameEntry.account.PaypayRedeemRecords);
    }

    [Fact]
    public void Too_little_money_for_a_gift_card_is_refused_before_the_boxes_are_read()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        // Subtracting the present money makes the wallet end at exactly the price minus 1,
        // whatever the game started with.
        RedeemWallet.AddMoney(UIExchangeForm.CardExchangeMoneyValue - 1 - RedeemWallet.Money);
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(GiftCard("steam")));

        // Both boxes are still empty, so a toast about money rather than an empty e-mail proves
        // that funds are checked first.
        game.Driver.Tap(form.RedeemButton);

        Assert.Equal(["No enough money."], game.Toasts());
    }

    /// <summary>
    /// Covers an address that does not parse, one that is not absolute, and two that parse but are
    /// not HTTP.
    /// </summary>
    [Theory]
    [InlineData("http://[bad")]
    [InlineData("not an address")]
    [InlineData("file:///tmp")]
    [InlineData("ftp://127.0.0.1:5080")]
    public void A_malformed_service_address_fails_the_redemption_with_the_toast_and_gives_the_button_back(string address)
    {
        using var game = RedeemSteps.NewGame(baseAddress: address);
        game.StartToMain();
        GameEntry.account!.ppBalance = 200f;
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(PayPal200));

        game.SubmitRedeem(form, "player@example.com", "player@example.com");

        // The failure may arrive some frames after the submit, so the test waits for the toast
        // instead of expecting it at once.
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Count > 0, seconds: 5));
        Assert.Equal([UIRedeemForm.FailedMessage], game.Toasts());
        Assert.True(form.RedeemButton.Interactable);
        Assert.Equal(200f, GameEntry.account.ppBalance);
    }

    /// <summary>
    /// The spaces inside the card number must not get it refused.
    /// </summary>
    [Theory]
    [InlineData("visa", "4111 1111 1111 1111")]
    [InlineData("pp", "player@example.com")]
    public void Boxes_that_pass_every_check_send_the_request_with_the_button_held_until_the_answer(string type, string address)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.account!.ppBalance = 200f;
        RedeemWallet.AddMoney(UIExchangeForm.CardExchangeMoneyValue);
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(type == "pp" ? PayPal200 : GiftCard(type)));

        game.SubmitRedeem(form, address, address);
        // Checked before any further stepping, while the request can't have been answered yet.
        Assert.False(form.RedeemButton.Interactable);

        // Nothing listens at the address: the request fails, so nothing is taken and the player may try again.
        Assert.True(game.StepUntilAnswered(() => game.Toasts().Count > 0));
        Assert.Equal([UIRedeemForm.FailedMessage], game.Toasts());
        Assert.True(form.RedeemButton.Interactable);
        Assert.False(form.success);
        Assert.Equal(200f, GameEntry.account.ppBalance);
        Assert.Empty(GameEntry.account.PaypayRedeemRecords);
        Assert.Same(form, game.Form<UIRedeemForm>());
    }

    [Fact]
    public void A_form_closed_and_opened_again_while_its_request_is_in_flight_keeps_the_button_held_until_the_answer()
    {
        // Takes the connection and never answers, so the request stays in flight until the time-out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system choose a free port, so the real number can only be read after
        // Start.
        using var game = RedeemSteps.NewGame("http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port);
        game.StartToMain();
        // Shortens the wait for the silent listener and has to be set before the request is sent.
        game.Host.WebRequest.Timeout = TimeSpan.FromSeconds(1);
        GameEntry.account!.ppBalance = 200f;
        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(PayPal200));
        game.SubmitRedeem(form, "a@b.c", "a@b.c");

        form.Close(ignoreFade: true);
        // The first form must be gone before the second opening, or the lookup could return the
        // one that is closing.
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() == null, 30));
        var again = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(PayPal200));

        // A second request now would be checked against a balance the first one may still take.
        Assert.False(again.RedeemButton.Interactable);
        // The time-out of the request sent by the first opening must free the button of the second
        // one.
        Assert.True(game.StepUntilAnswered(() => again.RedeemButton.Interactable));
        Assert.Equal(200f, GameEntry.account.ppBalance);
        Assert.Same(again, game.Form<UIRedeemForm>());
    }

    /// <summary>
    /// The texts are compared letter for letter, odd spellings included. Only visa and master ask
    /// for a card number; pp and google ask for an e-mail address.
    /// </summary>
    [Theory]
    [InlineData("pp", "pp_card", "Input Your E-Mail Here", "Confirm Your E-Mail Here", "This is cord id ready, Please input you <b>REAL</b> email address...")]
    [InlineData("google", "Googlecard", "Input Your E-Mail Here", "Confirm Your E-Mail Here", "This is cord id ready, Please input you <b>REAL</b> email address...")]
    [InlineData("visa", "visa", "Input Your Card No. Here", "Confirm Your Card No. Here", "This is cord id ready, Please input you <b>REAL</b> Card No. ...")]
    [InlineData("master", "master", "Input Your Card No. Here", "Confirm Your Card No. Here", "This is cord id ready, Please input you <b>REAL</b> Card No. ...")]
    public void The_form_dresses_itself_for_the_kind(string type, string picture, string placeholder, string confirm, string tip)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();

        var form = game.Open<UIRedeemForm>(() => UIRedeemForm.Open(type == "pp" ? PayPal200 : GiftCard(type)));

        Assert.Equal(picture, form.Card.Picture);
        Assert.Equal((placeholder, confirm, tip), (form.EmailInput.PlaceholderText, form.ConfirmInput.PlaceholderText, form.Tip));
        Assert.Equal(type == "pp" ? "$200" : string.Empty, form.ValueText);
    }
}
