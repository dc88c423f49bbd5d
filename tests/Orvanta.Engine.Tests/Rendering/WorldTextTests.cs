/*
 * Checks how a world label turns its text into codepoints, whether the text arrives as a string or
 * as a span of characters. The tests reuse one label for several texts, so leftovers from an
 * earlier value would show up in the result.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Tests.Rendering;

public sealed class WorldTextTests
{
    [Theory]
    [InlineData("+12.5K", new[] { '+', '1', '2', '.', '5', 'K' })]
    [InlineData("", new char[0])]
    [InlineData("金币", new[] { '金', '币' })]
    public void A_label_keeps_the_codepoints_of_its_text(string text, char[] expected)
    {
        var label = new GameObject("label").AddComponent<WorldText>();

        // The longer text goes in first, so stale codepoints past the end of the shorter one would
        // be caught.
        label.Text = "a much longer text than the next one";
        label.Text = text;

        Assert.Equal(expected.Select(c => (int)c), label.Codepoints.ToArray());
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_codepoint()
    {
        var label = new GameObject("label").AddComponent<WorldText>();

        // U+1F600 takes two UTF-16 chars, so this string has three chars but must give two
        // codepoints.
        label.Text = "x\U0001F600";

        Assert.Equal(new[] { 'x', 0x1F600 }, label.Codepoints.ToArray());
    }

    [Fact]
    public void Characters_shown_without_a_string_read_back_as_the_text()
    {
        var label = new GameObject("label").AddComponent<WorldText>();
        label.Text = "12.5K";

        label.SetText("1.25M".AsSpan());
        // The repeat covers setting characters equal to those already shown.
        label.SetText("1.25M".AsSpan());

        Assert.Equal("1.25M", label.Text);
        Assert.Equal("1.25M".Select(c => (int)c), label.Codepoints.ToArray());
        // This is the string assigned before the spans, so a label comparing only with its last
        // assigned string would wrongly skip the change.
        label.Text = "12.5K";
        Assert.Equal("12.5K".Select(c => (int)c), label.Codepoints.ToArray());
    }
}
