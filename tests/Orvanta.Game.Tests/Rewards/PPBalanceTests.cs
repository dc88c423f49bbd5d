/*
 * Checks the label that mirrors the account's dollar balance: its format, its updates through the
 * balance's change, its reaction to the switch and its silence after Destroy. The component is
 * built around a container and a label made by the test, and it reads the account held by the
 * static GameEntry.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;
using Orvanta.Game.Tests.Widgets;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class PPBalanceTests
{
    [Fact]
    public void The_balance_label_shows_the_balance_with_two_decimals_and_follows_its_changes()
    {
        using var game = new WidgetGame();
        GameEntry.account!.ppBalance = 3.5f;
        var pill = game.Add(new UIElement("Balance"), 0, 0, 250, 60);
        var text = pill.Add(new UILabel("BalanceText"));

        _ = new PPBalanceComponent(pill, text);
        Assert.Equal("$3.50", text.Text);
        GameEntry.account.ppBalance += 10.126f;

        // 3.5 + 10.126 = 13.626, which rounds to 13.63.
        Assert.Equal("$13.63", text.Text);
    }

    /// <summary>
    /// -0.004 rounds to zero and must lose its sign, while -0.5 keeps it, after the dollar sign.
    /// 12.345f is stored slightly above 12.345, so it rounds up.
    /// </summary>
    [Theory]
    [InlineData(0f, "$0.00")]
    [InlineData(-0.004f, "$0.00")]
    [InlineData(-1e-9f, "$0.00")]
    [InlineData(12.345f, "$12.35")]
    [InlineData(-0.5f, "$-0.50")]
    public void A_balance_just_below_zero_shows_no_minus_sign(float balance, string expected) =>
        Assert.Equal(expected, PPBalanceComponent.Format(balance));

    [Fact]
    public void The_balance_label_shows_itself_only_while_the_switch_is_on_and_stops_listening_when_destroyed()
    {
        using var game = new WidgetGame();
        var pill = game.Add(new UIElement("Balance"), 0, 0, 250, 60);
        var text = pill.Add(new UILabel("BalanceText"));
        var balance = new PPBalanceComponent(pill, text);
        game.Form.ListenToSwitch(balance);

        GameEntry.AppsFlyer.NotifyStuffTurnListeners(false);
        Assert.False(pill.Visible);
        GameEntry.AppsFlyer.NotifyStuffTurnListeners(true);
        Assert.True(pill.Visible);

        balance.Destroy();
        GameEntry.account!.ppBalance = 9f;
        // The label keeps the text of the zero balance it was built with; a live listener would
        // have written $9.00.
        Assert.Equal("$0.00", text.Text);
    }
}
