/*
 * Turns keyboard input into a length-limited string shown through three child elements: the text
 * label, the placeholder and the caret. OnTextInput and OnKey build a new string and assign it to
 * Text, which limits it, refreshes the children and then raises ValueChanged. SetTextWithoutNotify
 * takes the same path without the event. OnFocusChanged opens and closes editing, and Update
 * blinks and places the caret only while focused.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>
/// A box that takes typed text while focused: a press on it focuses it, Enter or Back (or a press elsewhere) ends editing.
/// The placeholder shows while the text is empty; the caret blinks after the last character.
/// </summary>
public class UIInputField : UIImage, IKeyboardTarget
{
    private const float BlinkPeriod = 1f;
    private const float Padding = 18f;

    private string m_Text = string.Empty;
    /// <summary>
    /// Seconds into the current blink, kept below BlinkPeriod; setting it to 0 restarts the visible
    /// half.
    /// </summary>
    private float m_Blink;

    public UIInputField(string name = "InputField") : base(name)
    {
        RaycastTarget = true;
        Shape = ImageShape.RoundedRect;
        CornerRadius = 14f;
        OutlineColor = Color.FromHex(0xC9CFE0);
        OutlineWidth = 2f;
        TextLabel = Add(new UILabel("Text") { Alignment = TextAlignment.Left, Color = Color.FromHex(0x2A2F4A) });
        Placeholder = Add(new UILabel("Placeholder") { Alignment = TextAlignment.Left, Color = Color.FromHex(0x9AA1B8) });
        foreach (var label in new[] { TextLabel, Placeholder })
        {
            label.Stretch();
            label.SizeDelta = new(-2 * Padding, 0);
        }
        Caret = Add(new UIImage("Caret") { Color = Color.FromHex(0x3D7BFF), Visible = false });
        Caret.AnchorMin = Caret.AnchorMax = new Vector2(0, 0);
        Caret.Pivot = new Vector2(0, 0);
        // Must come last, since it uses both labels and the caret.
        Refresh();
    }

    public event Action<string>? ValueChanged;
    /// <summary>Editing ended (focus lost); gives the final text.</summary>
    public event Action<string>? EndEdit;

    public UILabel TextLabel { get; }
    public UILabel Placeholder { get; }
    public UIImage Caret { get; }

    public bool IsFocused { get; private set; }

    /// <summary>The most characters the box takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string PlaceholderText { get => Placeholder.Text; set => Placeholder.Text = value; }

    public string Text
    {
        get => m_Text;
        set
        {
            string limited = Limit(value ?? string.Empty);
            if (limited == m_Text)
                return;
            // Text and children are updated before the event, so a handler sees the new state, and
            // one that assigns the same text again stops at the check above.
            m_Text = limited;
            Refresh();
            ValueChanged?.Invoke(m_Text);
        }
    }

    public void SetTextWithoutNotify(string text)
    {
        m_Text = Limit(text ?? string.Empty);
        Refresh();
    }

    public void OnTextInput(char character)
    {
        if (!Interactable || char.IsControl(character))
            return;
        if (CharacterLimit > 0 && m_Text.Length >= CharacterLimit)
            return;
        m_Blink = 0;
        Text = m_Text + character;
    }

    public void OnKey(GameKey key)
    {
        if (key == GameKey.Backspace && m_Text.Length > 0)
        {
            m_Blink = 0;
            // A character outside the basic plane takes two chars, so both go at once: "a😀" has
            // length 3 and becomes "a", not half a pair.
            int cut = m_Text.Length >= 2 && char.IsSurrogatePair(m_Text[^2], m_Text[^1]) ? 2 : 1;
            Text = m_Text[..^cut];
        }
    }

    public void OnFocusChanged(bool focused)
    {
        // Repeated calls with the same state do nothing, so EndEdit is raised once per loss of
        // focus.
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        m_Blink = 0;
        Caret.Visible = focused;
        if (!focused)
            EndEdit?.Invoke(m_Text);
    }

    public override void Update(float deltaTime)
    {
        if (!IsFocused)
            return;
        // The remainder carries over: 0.9 + 0.2 gives 0.1, which is in the visible half.
        m_Blink = (m_Blink + deltaTime) % BlinkPeriod;
        Caret.Visible = m_Blink < BlinkPeriod / 2;
        // Placed again each frame because the label's rectangle can change without the text
        // changing.
        PlaceCaret();
    }

    private string Limit(string text)
    {
        if (CharacterLimit <= 0 || text.Length <= CharacterLimit)
            return text;
        // Avoids cutting a surrogate pair in two: with a limit of 4, "abc😀" (5 chars) would end on
        // a high surrogate, so only "abc" is kept.
        int length = CharacterLimit;
        if (char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length];
    }

    private void Refresh()
    {
        TextLabel.Text = m_Text;
        Placeholder.Visible = m_Text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        var layout = TextLabel.Layout;
        Rect labelRect = TextLabel.LocalRect;
        float height = TextMetrics.LineHeight(TextLabel.FontSize);
        // Without any laid-out line, the caret stands at the label's left edge, centred
        // vertically.
        float x = labelRect.X;
        float y = labelRect.Y + (labelRect.Height - height) / 2;
        if (layout.Lines.Count > 0)
        {
            var last = layout.Lines[^1];
            x += last.X + last.Width;
            y = labelRect.Y + last.Y;
        }
        // A tenth of the line height is left free above and below: a height of 30 gives a caret 24
        // tall, starting 3 down.
        Caret.AnchoredPosition = new Vector2(x + 2, y + height * 0.1f);
        Caret.SizeDelta = new Vector2(3, height * 0.8f);
    }
}
