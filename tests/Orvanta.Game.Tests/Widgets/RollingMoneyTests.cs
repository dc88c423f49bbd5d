/*
 * Checks the money counter that either jumps to an amount with SetValue or rolls to it with
 * ToValue in half a second. Output goes to a label or, after SetShowDelegate, to a callback, which
 * lets tests attach the counter to the root and record what it shows. Waits of 0.25 s land in the
 * middle of a roll, and a total of more than 0.5 s lands after its end.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class RollingMoneyTests
{
    [Fact]
    public void Set_value_shows_the_amount_at_once_in_the_money_format()
    {
        using var game = new WidgetGame();
        var label = game.Add(new UILabel("Money"), 0, 0, 300, 60);
        var rolling = new RollingMoney(label);

        rolling.SetValue(new Money(1_234_567));

        Assert.Equal("1.23M", label.Text);
    }

    [Fact]
    public void A_suffix_follows_the_amount_through_a_roll()
    {
        using var game = new WidgetGame();
        var label = game.Add(new UILabel("Income"), 0, 0, 300, 60);
        var rolling = new RollingMoney(label) { Suffix = "/s" };
        rolling.SetValue(new Money(1500));
        Assert.Equal("1.5K/s", label.Text);

        rolling.ToValue(new Money(2_000_000));
        game.Seconds(0.25f);
        // The suffix has to be added to the amounts in between as well, not just to the first and
        // last text.
        Assert.EndsWith("/s", label.Text);
        game.Seconds(0.3f);

        Assert.Equal("2M/s", label.Text);
    }

    [Fact]
    public void A_roll_reaches_its_amount_in_half_a_second_passing_through_the_amounts_between()
    {
        using var game = new WidgetGame();
        var shown = new List<string>();
        var rolling = new RollingMoney(game.Root);
        rolling.SetShowDelegate(shown.Add);
        rolling.SetValue(new Money(100));

        rolling.ToValue(new Money(900));
        game.Seconds(0.25f);
        // Halfway from 100 to 900 the value must have left the start without reaching the target,
        // which rules out a jump.
        Assert.InRange(rolling.Value, 101, 899);
        game.Seconds(0.3f);

        Assert.Equal(900, rolling.Value);
        Assert.Equal("900", shown[^1]);
        // More than the first and last amounts must have been shown, so the roll is visible as a
        // count.
        Assert.True(shown.Count > 3);
        Assert.False(rolling.IsRolling);
    }

    [Fact]
    public void A_new_target_during_a_roll_restarts_from_the_amount_shown_then()
    {
        using var game = new WidgetGame();
        var rolling = new RollingMoney(game.Root);
        rolling.SetValue(new Money(0));
        rolling.ToValue(new Money(1000));
        game.Seconds(0.2f);
        double midway = rolling.Value;

        rolling.ToValue(new Money(0));
        game.Frames(1);

        // One frame into the new roll the value may have dropped a little from midway, but no more
        // than a fifth. Starting from the old target of 1000 or jumping straight to 0 would both
        // fall outside.
        Assert.InRange(rolling.Value, midway * 0.8, midway);
        game.Seconds(0.6f);
        Assert.Equal(0, rolling.Value);
    }

    [Fact]
    public void Setting_a_value_stops_a_running_roll()
    {
        using var game = new WidgetGame();
        var rolling = new RollingMoney(game.Root);
        rolling.ToValue(new Money(1000));
        game.Frames(3);

        rolling.SetValue(new Money(5));
        // Longer than a whole roll, so a roll that was still running would have overwritten the 5
        // by now.
        game.Seconds(0.6f);

        Assert.Equal(5, rolling.Value);
    }

    [Fact]
    public void A_steady_amount_is_formatted_once_and_a_destroyed_label_hears_nothing_more()
    {
        using var game = new WidgetGame();
        int outputs = 0;
        var rolling = new RollingMoney(game.Root);
        rolling.SetShowDelegate(_ => outputs++);

        rolling.SetValue(new Money(42));
        rolling.SetValue(new Money(42));
        // The second, equal amount is not sent out again; the first one is, since nothing had been
        // shown before.
        Assert.Equal(1, outputs);

        rolling.ToValue(new Money(1000));
        // Destroyed before any frame of the roll has run, so the count must stay at 1 and the
        // counter must be gone from the root's children.
        rolling.Destroy();
        game.Seconds(0.6f);

        Assert.Equal(1, outputs);
        Assert.DoesNotContain(rolling, game.Root.Children);
    }
}
