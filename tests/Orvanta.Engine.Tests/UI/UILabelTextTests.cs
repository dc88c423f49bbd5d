/*
 * Checks that a UILabel gives the same Text and Codepoints whether it is set from a string or from
 * a span of characters, and that short updates through a span allocate nothing. The labels stand
 * alone, without a host.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public sealed class UILabelTextTests
{
    // Text set first (string or chars), then the chars set: what the label holds and lays out after.
    [Theory]
    [InlineData("", "12.5K")]
    [InlineData("old text that is longer", "1.2M/s")]
    [InlineData("x😀", "😀y")]
    public void Characters_set_from_a_buffer_read_back_and_lay_out_as_the_same_string(string before, string after)
    {
        var label = new UILabel("Money", before);
        char[] buffer = new char[32];
        after.CopyTo(buffer);

        label.SetText(buffer.AsSpan(0, after.Length));
        // Overwriting the buffer shows that the label kept its own copy of the characters.
        buffer.AsSpan().Fill('?');

        Assert.Equal(after, label.Text);
        // An emoji is two chars but one codepoint, so the expected values come from runes.
        Assert.Equal(after.EnumerateRunes().Select(rune => rune.Value), label.Codepoints.ToArray());
        label.Text = before;
        Assert.Equal(before, label.Text);
        Assert.Equal(before.EnumerateRunes().Select(rune => rune.Value), label.Codepoints.ToArray());
    }

    [Fact]
    public void The_same_characters_again_keep_the_text_already_made()
    {
        var label = new UILabel("Money");
        label.SetText("42");
        string made = label.Text;

        label.SetText("42".AsSpan());
        // Equal text must be recognised from a span and from a string alike, or a new string would
        // replace the first.
        label.Text = "42";

        Assert.Same(made, label.Text);
        label.SetText("43");
        Assert.Equal("43", label.Text);
    }

    [Fact]
    public void A_short_amount_growing_a_character_at_a_time_allocates_only_for_its_first_text()
    {
        var label = new UILabel("Money");
        // This first text may allocate; the longer ones, up to 10 characters, must then fit
        // without more.
        label.SetText("x1");
        string[] longer = ["x15", "x1.2K", "x12.5K", "x123.4K", "x1.25M/s", "x123.45K/s"];
        // The count is for this thread only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        foreach (string text in longer)
            label.SetText(text.AsSpan());

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the measurement, because ToArray and the enumeration allocate
        // themselves.
        Assert.Equal(longer[^1].EnumerateRunes().Select(rune => rune.Value), label.Codepoints.ToArray());
    }
}
