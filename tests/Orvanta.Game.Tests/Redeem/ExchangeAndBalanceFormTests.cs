/*
 * Drives the exchange, balance and records forms in a running game and checks their texts, their
 * toasts and which form is open afterwards. Every test creates its own game, calls StartToMain,
 * and only then sets the balance or the wallet and opens a form. GameEntry.account and
 * RedeemWallet are reached statically, and the shared xUnit collection keeps these tests from
 * running in parallel with others in it.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

[Collection(SerialCollection.Name)]
public sealed class ExchangeAndBalanceFormTests
{
    [Fact]
    public void Every_gift_card_costs_39_9_million_and_too_little_money_is_refused_with_the_exchange_kept_open()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        var exchange = game.Open<UIExchangeForm>(UIExchangeForm.Open);

        foreach (string type in RedeemKinds.GiftCards)
            Assert.Equal("39.9M", ((Orvanta.Engine.UI.UILabel)exchange.Root.FindDeep(type)!.Find("CollectButton/Text")!).Text);
        // No money is added first, so this tap relies on a new game starting below the card price.
        game.Driver.Tap(exchange.Root.FindDeep("xbox")!.Find("CollectButton")!);

        Assert.Equal(["No money enough."], game.Toasts());
        Assert.Same(exchange, game.Form<UIExchangeForm>());
        Assert.Null(game.Form<UIRedeemForm>());
    }

    [Fact]
    public void With_enough_money_a_card_closes_the_exchange_and_opens_the_redeem_form_paid_in_money()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        RedeemWallet.AddMoney(UIExchangeForm.CardExchangeMoneyValue);
        var exchange = game.Open<UIExchangeForm>(UIExchangeForm.Open);

        game.Driver.Tap(exchange.Root.FindDeep("itunes")!.Find("CollectButton")!);
        // Changing forms takes frames, so the wait ends only when the new form is there and the
        // old one is gone.
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() != null && game.Form<UIExchangeForm>() == null, 60));

        var form = game.Form<UIRedeemForm>()!;
        Assert.Equal(("applecard", string.Empty), (form.Card.Picture, form.ValueText));
        Assert.Equal("Input Your E-Mail Here", form.EmailInput.PlaceholderText);
    }

    /// <summary>
    /// Progress is measured against 200: 50 / 200 gives 0.25 and "25.00%", while 250 / 200 would be
    /// 1.25 and is capped at 1 and "100.00%".
    /// </summary>
    [Theory]
    [InlineData(50f, "$50.00", "25.00%", 0.25f)]
    [InlineData(250f, "$250.00", "100.00%", 1f)]
    public void The_balance_form_shows_the_way_to_the_quota(float balance, string text, string progress, float slider)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.account!.ppBalance = balance;

        var form = game.Open<UIPPBalanceForm>(UIPPBalanceForm.Open);

        Assert.Equal((text, progress, slider), (form.BalanceText, form.ProgressText, form.SliderValue));
    }

    [Fact]
    public void Below_the_quota_the_balance_form_refuses_and_at_it_leads_to_the_200_order()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();
        GameEntry.account!.ppBalance = 199.99f;
        var form = game.Open<UIPPBalanceForm>(UIPPBalanceForm.Open);

        game.Driver.Tap("RedeemButton");
        Assert.Equal(["YOU CAN ONLY ENTER THE REDEMPTION STORE AFTER REACHING THE QUOTA."], game.Toasts());

        // The balance rises while the form stays open, so the quota must be compared at the moment
        // of the call, not when the form opened.
        GameEntry.account.ppBalance = 200f;
        form.OpenRedeemForm();
        Assert.True(game.Driver.StepUntil(() => game.Form<UIRedeemForm>() != null && game.Form<UIPPBalanceForm>() == null, 60));
        Assert.Equal("$200", game.Form<UIRedeemForm>()!.ValueText);
    }

    [Fact]
    public void Without_a_reachable_service_the_records_form_lists_nothing()
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();

        var records = game.Open<UIRedeemRecordsForm>(UIRedeemRecordsForm.Open);
        Assert.True(game.StepUntilAnswered(() => records.StateText != "Loading..."));

        // An empty list alone could also mean a player without records, so the state text is
        // checked as well.
        Assert.Empty(records.Rows);
        Assert.Equal("Could not load your records.", records.StateText);
    }
}
