/*
 * Steps a CoinCountSequence by hand at 50 frames a second and checks that queued targets are
 * counted one by one, not skipped or merged.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

public sealed class CoinCountSequenceTests
{
    // Seconds after three quick changes 0 → 10 → 20 → 30, and the number shown.
    [Theory]
    [InlineData(0.4f, "5")]
    [InlineData(0.8f, "10")]
    [InlineData(1.2f, "15")]
    [InlineData(1.6f, "20")]
    [InlineData(2.4f, "30")]
    [InlineData(5f, "30")]
    public void Quick_coin_changes_are_counted_one_after_the_other_in_steps_of_0_8_seconds(float seconds, string shown)
    {
        var text = new UILabel("Coins");
        var counter = new CoinCountSequence(text);
        counter.SetValue(0);
        counter.CountTo(10);
        counter.CountTo(20);
        counter.CountTo(30);

        const float frame = 1f / 50f;
        // Stopping half a frame early absorbs float rounding: 0.4 s gives exactly 20 frames.
        for (float t = 0; t < seconds - frame / 2; t += frame)
            counter.Update(frame);

        Assert.Equal(shown, text.Text);
        // LastValue is already the final target while the label still shows 5.
        Assert.Equal(30f, counter.LastValue);
    }
}
