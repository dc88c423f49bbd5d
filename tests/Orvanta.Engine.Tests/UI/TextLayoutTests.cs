/*
 * Checks how UILabel breaks, places, shrinks and refreshes its text, with widths that can be
 * worked out by hand. The constructor puts a FixedMeasurer into the host's text service before any
 * label is laid out. Label builds a label outside any form, and reading its Layout gives the
 * lines, which Lines turns back into strings.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Layout with a fixed-width measurer: every character is half the font size wide.</summary>
[Collection(HostCollection.Name)]
public sealed class TextLayoutTests : IDisposable
{
    private readonly WidgetHost m_Host = new();

    public TextLayoutTests() => m_Host.Host.Text.Measurer = new FixedMeasurer();

    public void Dispose() => m_Host.Dispose();

    private static UILabel Label(string text, float width, float height = 400, bool wrap = true)
    {
        var label = new UILabel("Label", text) { FontSize = 20, WordWrap = wrap };
        // A label without a parent has nothing to stretch to, so RootSize supplies the area that
        // Stretch then fills.
        label.RootSize = new(width, height);
        label.Stretch();
        return label;
    }

    private static string[] Lines(UILabel label)
    {
        // Start and Length of a line count codepoints, not chars, so the slices are taken from the
        // codepoints and converted back one by one.
        var text = label.Codepoints.ToArray();
        return label.Layout.Lines.Select(l => string.Concat(text.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32))).ToArray();
    }

    /// <summary>
    /// At font size 20 a character is 10 wide and a wide one 20. "one two" takes 70 of 100 while
    /// adding "three" would need 130, and two Chinese characters fill 40. Spaces at a break belong
    /// to neither line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("abcdefghijklmnop", 50, new[] { "abcde", "fghij", "klmno", "p" })]
    [InlineData("first\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("ab  cd", 30, new[] { "ab", "cd" })]
    [InlineData("中文字符测试", 40, new[] { "中文", "字符", "测试" })]
    public void Wrapping_breaks_at_spaces_wide_characters_or_inside_too_long_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Label(text, width)));

    [Fact]
    public void Without_wrapping_only_line_breaks_split_the_text()
    {
        // The first line needs 130 in a width of 30 and must still stay whole.
        var label = Label("one two three\nfour", 30, wrap: false);
        Assert.Equal(["one two three", "four"], Lines(label));
    }

    /// <summary>
    /// The text is 50 wide in 200, leaving 150 to share: 0, 75 or 150. The line is 24 high in 100,
    /// leaving 76: 0, 38 or 76.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(TextAlignment.Center, VerticalAlignment.Middle, 75f, 38f)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Bottom, 150f, 76f)]
    public void Lines_are_placed_by_the_alignment(TextAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var label = Label("abcde", 200, 100);
        label.Alignment = horizontal;
        label.VerticalAlignment = vertical;
        var line = label.Layout.Lines[0];
        Assert.Equal(50f, line.Width);
        Assert.Equal(x, line.X, 2);
        Assert.Equal(y, line.Y, 2);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits_but_not_below_the_minimum()
    {
        // Ten characters at size 20 are exactly 100 wide, so the text fits at its own size.
        var label = Label("abcdefghij", 100, 50, wrap: false);
        label.BestFit = true;
        label.MinFontSize = 8;
        Assert.True(label.Layout.FontSize <= 20f);
        Assert.True(label.Layout.Width <= 100f);

        // 54 characters at the minimum size 8 still need 216 of 100, so the size stops at 8 and
        // the text overflows.
        label.Text = "a much longer text that cannot fit at any allowed size";
        Assert.Equal(8f, label.Layout.FontSize);
    }

    [Fact]
    public void The_layout_follows_text_size_and_measurer_changes()
    {
        var label = Label("abcd", 1000);
        Assert.Equal(40f, label.Layout.Width);
        label.Text = "ab";
        Assert.Equal(20f, label.Layout.Width);
        label.FontSize = 40;
        Assert.Equal(40f, label.Layout.Width);
        // The label itself is not touched, so its layout has to notice the new measurer: 2
        // characters × 40 × 1 = 80.
        m_Host.Host.Text.Measurer = new FixedMeasurer(1f);
        Assert.Equal(80f, label.Layout.Width);
    }

    private sealed class FixedMeasurer(float em = 0.5f) : ITextMeasurer
    {
        /// <summary>
        /// The em factor is the share of the font size one character takes; wide characters take it
        /// twice.
        /// </summary>
        public float GetAdvance(int codepoint, float fontSize, bool bold) => fontSize * em * (TextLayout.IsWide(codepoint) ? 2 : 1);
    }
}
