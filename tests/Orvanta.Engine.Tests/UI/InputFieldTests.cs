/*
 * Checks text entry in an input field: gaining and losing focus, filtering and limiting
 * characters, and the caret. The constructor opens a host with one field and records its
 * ValueChanged and EndEdit values in two lists. Tests must tap the field before typing, because
 * typed characters go to the focused widget only.
 */
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class InputFieldTests : IDisposable
{
    private readonly WidgetHost m_Host = new();
    private UIInputField m_Field = null!;
    private readonly List<string> m_Changes = new();
    private readonly List<string> m_Ends = new();

    public InputFieldTests()
    {
        m_Host.Open(root =>
        {
            m_Field = root.Add(new UIInputField("Email") { PlaceholderText = "Your PayPal e-mail", Placement = Placement.Anchor(0.5f, 0.3f).Sized(480, 80) });
            m_Field.ValueChanged += m_Changes.Add;
            m_Field.EndEdit += m_Ends.Add;
        });
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Sends one character at a time, as a keyboard would, so each accepted one raises its own
    /// change event.
    /// </summary>
    private void Type(string text)
    {
        foreach (char c in text)
            m_Host.Input.TextInput(c);
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_tap_focuses_it()
    {
        // Nothing has focus yet, so these characters must vanish and not turn up once the field is
        // tapped.
        Type("lost");
        Assert.Equal("", m_Field.Text);

        m_Host.Driver.Tap(m_Field);
        Assert.True(m_Field.IsFocused);
        Type("ab");
        Assert.Equal("ab", m_Field.Text);
        Assert.Equal(["a", "ab"], m_Changes);
        Assert.Equal("ab", m_Field.TextLabel.Text);
        Assert.False(m_Field.Placeholder.Visible);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_cuts_assigned_text()
    {
        m_Field.CharacterLimit = 4;
        m_Host.Driver.Tap(m_Field);
        // The limit refuses the extra characters, so the first four stay and 5 and 6 are dropped.
        Type("123456");
        Assert.Equal("1234", m_Field.Text);

        m_Field.Text = "abcdefgh";
        Assert.Equal("abcd", m_Field.Text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_control_characters_are_ignored()
    {
        m_Host.Driver.Tap(m_Field);
        // The tab and U+0001 must be dropped, leaving "abc", so that one backspace gives "ab". Had
        // they been stored, the backspace would only have removed the last of them.
        Type("ab\tc\u0001");
        m_Host.Input.KeyPressed(GameKey.Backspace);
        Assert.Equal("ab", m_Field.Text);
    }

    [Theory]
    [InlineData(GameKey.Enter)]
    [InlineData(GameKey.Back)]
    public void Enter_or_back_ends_editing_without_reaching_the_game(GameKey key)
    {
        int backs = 0;
        // Counts the back presses that get past the field. While it is being edited the field uses
        // up the key, so the count must stay zero.
        m_Host.Input.BackPressed += () => backs++;
        m_Host.Driver.Tap(m_Field);
        Type("me@x.com");
        m_Host.Input.KeyPressed(key);
        Assert.False(m_Field.IsFocused);
        Assert.Null(m_Host.Input.Focused);
        Assert.Equal(["me@x.com"], m_Ends);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void A_tap_elsewhere_ends_editing()
    {
        m_Host.Driver.Tap(m_Field);
        m_Host.Driver.TapScreen(new(20, 1100));
        Assert.False(m_Field.IsFocused);
        // Exactly one end event, so losing focus must not report the end of editing twice.
        Assert.Single(m_Ends);
    }

    [Fact]
    public void The_caret_blinks_while_focused_and_follows_the_text()
    {
        m_Host.Driver.Tap(m_Field);
        float before = m_Field.Caret.AnchoredPosition.X;
        Type("wide text");
        // The caret is checked after a frame has run, giving it the chance to move behind the new
        // text.
        m_Host.Driver.StepFrames(1);
        Assert.True(m_Field.Caret.AnchoredPosition.X > before);

        var seen = new HashSet<bool>();
        for (int i = 0; i < 70; i++)
        {
            m_Host.Driver.StepFrames(1);
            seen.Add(m_Field.Caret.Visible);
        }
        // A set of booleans holds at most two values, so two means the caret was both shown and
        // hidden within the 70 frames.
        Assert.Equal(2, seen.Count);
    }
}
