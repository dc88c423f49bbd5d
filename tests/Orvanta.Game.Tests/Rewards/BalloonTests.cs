/*
 * Checks the floating balloon: when it shows and hides, how it moves, and what a tap on it pays.
 * AddBalloon places one inside an area of a WidgetGame and connects it to the switch, after which
 * a test calls Show and steps frames or seconds. Movement is read from the position, the direction
 * and the world rectangles, the payment from the account's balance.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;
using Orvanta.Game.Tests.Widgets;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class BalloonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_change_of_the_switch_hides_the_balloon(bool isOpen)
    {
        using var game = new WidgetGame();
        var balloon = AddBalloon(game);

        balloon.Show();
        game.Frames(1);
        // The balloon has to be visible first, or the check after the notification would hold
        // without it. Both values of the switch must hide it, not only false.
        Assert.True(balloon.Visible);
        GameEntry.AppsFlyer.NotifyStuffTurnListeners(isOpen);

        Assert.False(balloon.Visible);
    }

    [Fact]
    public void A_shown_balloon_drifts_at_a_steady_speed_and_bounces_within_its_area()
    {
        using var game = new WidgetGame();
        var balloon = AddBalloon(game);
        balloon.AnchoredPosition = new Vector2(200, 300);
        balloon.Show();
        // The direction has length one, so the speed alone decides how far the balloon moves.
        Assert.Equal(1f, balloon.Direction.Length(), 3);
        Vector2 before = balloon.AnchoredPosition;
        game.Frames(1);
        // One frame is a sixtieth of a second, so the balloon moves a sixtieth of its speed.
        Assert.Equal(UIBalloon.Speed / 60f, Vector2.Distance(before, balloon.AnchoredPosition), 2);

        var directions = new HashSet<(int, int)>();
        // Twenty seconds at 60 frames each, 1,200 steps, with the bounds checked after every one.
        for (int i = 0; i < 20 * 60; i++)
        {
            game.Frames(1);
            Rect area = balloon.Parent!.WorldRect;
            Rect rect = balloon.WorldRect;
            Assert.True(rect.X >= area.X - 0.01f && rect.XMax <= area.XMax + 0.01f && rect.Y >= area.Y - 0.01f && rect.YMax <= area.YMax + 0.01f);
            // Keeps only the signs. A bounce off a side flips X and one off the top or bottom
            // flips Y, so bouncing between two opposite edges gives just two pairs; a third needs
            // both axes to have turned.
            directions.Add((Math.Sign(balloon.Direction.X), Math.Sign(balloon.Direction.Y)));
        }

        Assert.True(directions.Count >= 3, "the balloon never bounced off two edges");
    }

    [Fact]
    public void Each_show_draws_a_new_direction_and_a_hidden_balloon_stays_put()
    {
        using var game = new WidgetGame();
        var balloon = AddBalloon(game);
        balloon.AnchoredPosition = new Vector2(200, 300);
        var directions = new List<Vector2>();
        for (int i = 0; i < 3; i++)
        {
            // Show is called again without a Hide in between, and still has to draw a new
            // direction.
            balloon.Show();
            directions.Add(balloon.Direction);
        }
        balloon.Hide();
        Vector2 position = balloon.AnchoredPosition;

        game.Seconds(1f);

        Assert.Equal(3, directions.Distinct().Count());
        Assert.Equal(position, balloon.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_opens_the_collect_form_whose_watched_reward_goes_to_the_balance_and_the_balloon_hides(bool watch)
    {
        using var game = new WidgetGame();
        var balloon = AddBalloon(game);
        balloon.AnchoredPosition = new Vector2(300, 500);
        balloon.Show();
        game.Frames(1);
        // Set before the tap, so that collecting does not depend on an ad being played.
        GameEntry.AppsFlyer.skipAd = true;

        game.Driver.Tap(balloon);
        game.Frames(1);
        var form = game.Host.UI.GetUIFormLogic<UIPPCollectForm>()!;
        // Read while the form is open, to compare with the balance afterwards.
        float offered = form.rewardValue;
        if (watch)
            form.Collect();
        else
            form.Close(ignoreFade: true);
        game.Seconds(0.3f);

        Assert.Null(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
        Assert.InRange(offered, 3f, 30f);
        // The exact comparison relies on the balance starting at zero. Closing the form without
        // collecting leaves it there, yet the balloon hides in both cases.
        Assert.Equal(watch ? offered : 0f, GameEntry.account!.ppBalance);
        Assert.False(balloon.Visible);
    }

    private static UIBalloon AddBalloon(WidgetGame game)
    {
        var area = game.Add(new UIElement("BalloonArea"), 40, 200, 560, 700);
        var balloon = area.Add(new UIBalloon());
        // Without this the balloon would not hear the switch change, which the first test depends
        // on.
        game.Form.ListenToSwitch(balloon);
        return balloon;
    }
}
