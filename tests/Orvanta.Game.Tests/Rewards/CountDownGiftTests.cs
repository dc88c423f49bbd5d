/*
 * Runs a CountDownRandomReward inside a stepped widget screen and checks when it shows and hides,
 * what a tap does and when its reward is credited. AddGift places the gift and ties it to the
 * switch; a test then turns it on with OnStuffTurn and moves game time by hand. The kind of gift
 * is random, so WaitForGift steps until the wanted kind is on show and fails after 36,000 steps.
 * The balance and the ad setting live in the static GameEntry, which is why the class joins the
 * serial collection.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Redeem;
using Orvanta.Game.Tests.Widgets;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class CountDownGiftTests
{
    [Fact]
    public void The_gift_appears_five_seconds_after_the_switch_counts_down_for_ten_and_comes_back_twenty_later()
    {
        using var game = new WidgetGame();
        var gift = AddGift(game);
        gift.OnStuffTurn(true);

        // 4.9 s and then 0.2 s more put the two checks on either side of the five second mark.
        game.Seconds(4.9f);
        Assert.False(gift.Visible);
        game.Seconds(0.2f);
        Assert.True(gift.Visible);
        Assert.NotEqual(RewardItemType.None, gift.Reward.itemType);
        Assert.Equal(0f, gift.Reward.num);
        Assert.InRange(gift.CountDownValue, 4.8f, 5f);

        game.Seconds(5f);
        // The value runs at half speed: it starts at 5 and lasts ten seconds. About 5.1 s after
        // the gift appeared it has lost about 2.55, which leaves about 2.45.
        Assert.InRange(gift.CountDownValue, 2.3f, 2.6f);
        Assert.Equal(gift.CountDownValue.ToString("f2", System.Globalization.CultureInfo.InvariantCulture), gift.CountDownText);
        game.Seconds(5f);
        Assert.False(gift.Visible);
        // The gift went away about 15 s after the switch, so 19.8 s and 0.3 s more straddle its
        // return at about 35 s.
        game.Seconds(19.8f);
        Assert.False(gift.Visible);
        game.Seconds(0.3f);
        Assert.True(gift.Visible);
    }

    [Fact]
    public void Turning_the_switch_off_hides_the_gift_and_cancels_its_delay_and_turning_it_on_again_waits_twenty_seconds()
    {
        using var game = new WidgetGame();
        var gift = AddGift(game);
        gift.OnStuffTurn(true);
        game.Seconds(5.1f);
        Assert.True(gift.Visible);

        gift.OnStuffTurn(false);
        Assert.False(gift.Visible);
        // Thirty seconds is longer than both the first delay of five and the later one of twenty,
        // so a delay that outlived the switch would show the gift here.
        game.Seconds(30f);
        Assert.False(gift.Visible);

        gift.OnStuffTurn(true);
        game.Seconds(19.8f);
        Assert.False(gift.Visible);
        game.Seconds(0.3f);
        Assert.True(gift.Visible);
    }

    [Fact]
    public void A_tap_on_a_money_gift_asks_the_screen_for_its_money_form()
    {
        using var game = new WidgetGame();
        var gift = AddGift(game);
        int asked = 0;
        gift.MoneyRewardClicked += () => asked++;
        gift.OnStuffTurn(true);

        WaitForGift(game, gift, RewardItemType.Money);
        game.Driver.Tap(gift);
        game.Frames(2);

        Assert.Equal(1, asked);
        Assert.False(gift.Visible);
        // A money gift only raises MoneyRewardClicked. The dollar form stays closed, and opening a
        // money form is left to whoever listens.
        Assert.Null(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
        Assert.True(gift.IsWaiting);
    }

    [Fact]
    public void A_collected_dollar_gift_is_credited_unless_the_gift_has_rolled_money_since()
    {
        using var game = new WidgetGame();
        var gift = AddGift(game);
        gift.OnStuffTurn(true);
        GameEntry.AppsFlyer.skipAd = true;

        WaitForGift(game, gift, RewardItemType.PayPal);
        game.Driver.Tap(gift);
        game.Frames(2);
        var form = game.Host.UI.GetUIFormLogic<UIPPCollectForm>()!;
        float offered = form.rewardValue;
        form.Collect();
        game.Seconds(0.3f);
        Assert.Equal(offered, GameEntry.account!.ppBalance);

        WaitForGift(game, gift, RewardItemType.PayPal);
        game.Driver.Tap(gift);
        game.Frames(2);
        form = game.Host.UI.GetUIFormLogic<UIPPCollectForm>()!;
        // The form stays open while the gift goes on rolling, so by the time it is collected the
        // gift holds a money reward instead of the dollars that opened it.
        WaitForGift(game, gift, RewardItemType.Money);
        form.Collect();
        game.Seconds(0.3f);

        Assert.True(form.collected);
        // The second form does count as collected, yet the balance still equals the first form's
        // offer, since offered is not read again.
        Assert.Equal(offered, GameEntry.account!.ppBalance);
    }

    private static CountDownRandomReward AddGift(WidgetGame game)
    {
        var gift = game.Add(new CountDownRandomReward(), 480, 300, 120, 140);
        game.Form.ListenToSwitch(gift);
        return gift;
    }

    /// <summary>Lets gifts come and go until one of the kind is shown.</summary>
    private static void WaitForGift(WidgetGame game, CountDownRandomReward gift, RewardItemType kind) =>
        Assert.True(game.Driver.StepUntil(() => gift.Visible && gift.Reward.itemType == kind, 60 * 60 * 10), $"no {kind} gift came");
}
