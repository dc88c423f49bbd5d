using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Core;

public sealed class RepeatTimerTests
{
    [Theory]
    [InlineData(false, new[] { 0.5f, 0.4f, 0.2f, 0.8f, 0.1f }, new[] { false, false, true, false, true })]
    [InlineData(true, new[] { 0f, 0.5f, 0.5f }, new[] { true, false, true })]
    // A frame of five seconds fires once; the rhythm starts again after it rather than firing five frames running.
    [InlineData(false, new[] { 5f, 0.1f, 0.9f }, new[] { true, false, true })]
    public void It_fires_once_per_period_keeping_the_rhythm(bool dueAtOnce, float[] frames, bool[] expected)
    {
        var timer = new RepeatTimer(1f, dueAtOnce);

        Assert.Equal(expected, frames.Select(timer.Advance));
    }
}
