/*
 * Checks the text and callback of UITimeCountDown against a game clock that the tests move by
 * hand, apart from the frames they step.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class TimeCountDownTests
{
    [Fact]
    public void A_count_down_label_shows_the_time_left_once_a_second_and_calls_back_every_second_while_due()
    {
        using var game = new WidgetGame();
        var counter = new IntervalCounter(game.Game.Clock.Now, TimeSpan.FromSeconds(2));
        var label = game.Add(new UILabel("Timer"), 0, 0, 300, 60);
        int due = 0;
        var countDown = new UITimeCountDown(label, () => counter) { countDownCallBack = () => due++ };

        game.Frames(1);
        Assert.Equal("00:00:02", label.Text);
        Assert.Same(counter, countDown.Counter);

        // The clock has 0.5 seconds left, but the label waits for its one-second refresh, which
        // comes within 1.02 seconds of frames and shows the rest as zero while nothing is due yet.
        game.Game.Clock.Advance(TimeSpan.FromSeconds(1.5));
        game.Seconds(0.5f);
        Assert.Equal("00:00:02", label.Text);
        game.Seconds(0.52f);
        Assert.Equal("00:00:00", label.Text);
        Assert.Equal(0, due);

        // The clock now stands 0.5 seconds past the end, so two seconds of frames give two
        // callbacks.
        game.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Seconds(2f);
        Assert.Equal(2, due);
    }

    [Fact]
    public void A_replaced_timer_is_shown_after_the_counter_is_taken_again()
    {
        using var game = new WidgetGame();
        var counter = new IntervalCounter(game.Game.Clock.Now, TimeSpan.FromHours(30));
        var label = game.Add(new UILabel("Timer"), 0, 0, 300, 60);
        var countDown = new UITimeCountDown(label, () => counter);
        game.Frames(1);
        Assert.Equal("30:00:00", label.Text);

        // Assigning the captured variable changes what the delegate returns, and
        // UpdateIntervalCounter makes the widget ask it again.
        counter = new IntervalCounter(game.Game.Clock.Now, TimeSpan.FromMinutes(5));
        countDown.UpdateIntervalCounter();
        game.Seconds(1.02f);

        Assert.Equal("00:05:00", label.Text);
    }
}
