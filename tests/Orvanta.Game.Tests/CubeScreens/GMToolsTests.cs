/*
 * Opens the tools form by tapping the title quickly and checks what its buttons change in the
 * account, the money, the ads component and the main screen. The taps are counted in a static
 * field against the fixture's hand-moved clock, so the tests advance that clock to separate one
 * run of taps from the next. Forms open and close over frames, which is why each test steps the
 * driver before it looks a form up.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class GMToolsTests
{
    private static void TapTitle(GameFixture game, int times)
    {
        // Counting these advances alone, the fifth tap comes 4 × 150 = 600 ms after the first,
        // well inside the two-second window.
        for (int i = 0; i < times; i++)
        {
            Assert.True(game.Driver.Tap("Title"));
            game.Clock.Advance(TimeSpan.FromMilliseconds(150));
        }
    }

    [Fact]
    public void Four_taps_a_pause_and_four_more_do_not_open_the_tools_but_five_quick_taps_do()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");

        // Eight taps would be more than the five needed if they counted together, so the missing
        // form shows that the three-second pause started a new count.
        TapTitle(game, 4);
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        TapTitle(game, 4);
        game.Driver.StepFrames(2);
        Assert.Null(game.Host.UI.GetUIFormLogic<UIGMTools>());

        // Lets the four taps just made lapse, so the next five count from one.
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        TapTitle(game, 5);
        game.Driver.StepFrames(2);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIGMTools>());
        // Opening does not reset the count; only the two-second window does.
        Assert.Equal(UIGMTools.TapsToOpen, UIGMTools.tryOpenTimes);
    }

    [Fact]
    public void The_tools_add_balance_money_and_videos_and_switch_skipping()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        TapTitle(game, 5);
        game.Driver.StepFrames(2);
        // The order must be in the account before AddVideo is tapped; the tool raises the count on
        // this same object, which is read back below.
        var order = new com.tavrin.PaypayRedeemRecord { skuId = 200 };
        GameEntry.account!.AddPaypayRedeemRecord(order);
        double money = RestaurantGameEntry.playerData!.Money.Value;

        Assert.True(game.Driver.Tap("AddPP"));
        Assert.True(game.Driver.Tap("AddMoney"));
        Assert.True(game.Driver.Tap("AddVideo"));
        Assert.True(game.Driver.Tap("SkipAd"));

        Assert.Equal(50f, GameEntry.account.ppBalance);
        Assert.Equal(money + 10_000_000, RestaurantGameEntry.playerData.Money.Value);
        Assert.Equal(100, order.videoCount);
        Assert.True(GameEntry.AppsFlyer.skipAd);
    }

    [Fact]
    public void The_cash_out_switch_turned_off_shows_off_when_the_tools_open_again_and_turns_back_on()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        TapTitle(game, 5);
        game.Driver.StepFrames(2);
        Assert.True(game.Driver.Tap("PPOpen"));
        Assert.True(game.Driver.Tap("Close"));
        // Gives the form time to close before the main screen is checked; the wheel is hidden
        // while the cash-out switch is off.
        game.Driver.StepSeconds(0.5f);
        Assert.False(game.Host.UI.GetUIFormLogic<UIGameMain>()!.Root.FindDeep("Wheel")!.Visible);

        // The count still stands at five from the first opening, so the window has to lapse before
        // five new taps can count from one.
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        TapTitle(game, 5);
        game.Driver.StepFrames(2);
        Assert.False(((Orvanta.Engine.UI.UIToggle)game.Host.UI.GetUIFormLogic<UIGMTools>()!.Root.FindDeep("PPOpen")!).IsOn);
        Assert.True(game.Driver.Tap("PPOpen"));
        Assert.True(game.Driver.Tap("Close"));
        game.Driver.StepSeconds(0.5f);

        Assert.True(game.Host.UI.GetUIFormLogic<UIGameMain>()!.Root.FindDeep("Wheel")!.Visible);
    }

    [Fact]
    public void The_test_video_button_asks_for_a_rewarded_video_and_only_logs_its_answer()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        float balance = GameEntry.account!.ppBalance;

        Assert.True(game.Driver.Tap("TestVideo"));
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.GetUIFormLogic<UISimulatedVideoForm>() != null, 30));
        // Half a second past the video's length, so it has ended and closed by itself without a
        // tap.
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.5f);

        Assert.Null(game.Host.UI.GetUIFormLogic<UISimulatedVideoForm>());
        Assert.Equal(balance, GameEntry.account.ppBalance);
    }
}
