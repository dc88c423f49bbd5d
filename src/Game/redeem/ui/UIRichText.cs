/*
 * Turns marked-up text into separately placed word labels, so bold and coloured words can share a
 * line. Setting Text runs Parse, which splits the string into m_Words with their style, and then
 * LayOut, which breaks them into lines and creates the labels. Update calls LayOut each frame, but
 * it returns at once unless the text, the element's size or TextMetrics.Version has changed. The
 * child labels are thrown away on each new layout, so nothing should hold on to them or add other
 * children here.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>
/// A centred, word-wrapped text that understands the "&lt;b&gt;" and "&lt;color=#rrggbb&gt;" markup of the game's
/// tips. Each word becomes a label of its own; the layout is redone when the text, the size or the font changes.
/// </summary>
public sealed class UIRichText : UIElement
{
    /// <summary>
    /// SpaceBefore tells whether white space stood before the word. It is false where only a tag
    /// separates two pieces, as in "x&lt;b&gt;y&lt;/b&gt;", so they are drawn without a gap.
    /// </summary>
    private readonly record struct Word(string Text, bool Bold, Color Color, bool SpaceBefore);

    private readonly List<Word> m_Words = new();
    private string m_Text = string.Empty;
    private Vector2 m_LaidOutSize;
    private int m_LaidOutVersion = -1;
    private bool m_Dirty = true;

    public UIRichText(string name, float fontSize, Color color) : base(name)
    {
        FontSize = fontSize;
        Color = color;
    }

    public float FontSize { get; }
    public Color Color { get; }

    /// <summary>The text with its markup, as given.</summary>
    public string Text
    {
        get => m_Text;
        set
        {
            if (value == m_Text)
                return;
            m_Text = value;
            Parse();
            m_Dirty = true;
            // Lays out at once with the current size. If the element gets its final size later,
            // Update sees the difference and does it again.
            LayOut();
        }
    }

    public override void Update(float deltaTime) => LayOut();

    private void LayOut()
    {
        Vector2 size = LocalRect.Size;
        if (!m_Dirty && size == m_LaidOutSize && m_LaidOutVersion == TextMetrics.Version)
            return;
        m_Dirty = false;
        m_LaidOutSize = size;
        m_LaidOutVersion = TextMetrics.Version;
        RemoveAllChildren();

        float lineHeight = TextMetrics.LineHeight(FontSize);
        float space = Measure(" ", false);
        var lines = new List<(int First, int Count, float Width)>();
        int first = 0;
        float width = 0f;
        // Greedy line breaking. In a width of 100 with a space of 10, words of 60, 50 and 30 give
        // 60 + 10 + 50 = 120, so the second word starts a new line, and 50 + 10 + 30 = 90 fits.
        // The lines are then (0, 1, 60) and (1, 2, 90).
        for (int i = 0; i < m_Words.Count; i++)
        {
            float wordWidth = Measure(m_Words[i].Text, m_Words[i].Bold);
            float gap = i > first && m_Words[i].SpaceBefore ? space : 0f;
            // The first word of a line is accepted whatever its width, so one wider than the
            // element gets its own line and sticks out instead of producing empty lines.
            if (i > first && width + gap + wordWidth > size.X)
            {
                lines.Add((first, i - first, width));
                first = i;
                width = wordWidth;
                continue;
            }
            width += gap + wordWidth;
        }
        if (m_Words.Count > first)
            lines.Add((first, m_Words.Count - first, width));

        // Centres the block vertically. With more lines than fit, this turns negative and the text
        // overflows equally above and below.
        float top = (size.Y - lines.Count * lineHeight) / 2f;
        for (int line = 0; line < lines.Count; line++)
        {
            var (start, count, lineWidth) = lines[line];
            float x = (size.X - lineWidth) / 2f;
            for (int i = start; i < start + count; i++)
            {
                var word = m_Words[i];
                // Must follow the same gap rule as the line breaking above, or the measured line
                // width would no longer match and the line would sit off centre.
                if (i > start && word.SpaceBefore)
                    x += space;
                float wordWidth = Measure(word.Text, word.Bold);
                // The 2 extra units widen only the label's box. x advances by the measured width,
                // so they add no gap between words.
                Add(new UILabel("Word", word.Text)
                {
                    FontSize = FontSize,
                    Bold = word.Bold,
                    Color = word.Color,
                    Alignment = TextAlignment.Left,
                    Placement = Placement.TopLeft.At(x, top + line * lineHeight).Sized(wordWidth + 2f, lineHeight),
                    Pivot = Vector2.Zero,
                });
                x += wordWidth;
            }
        }
    }

    /// <summary>
    /// Adds up the advances rune by rune, so a character stored as a surrogate pair is measured
    /// once and not as two halves.
    /// </summary>
    private float Measure(string text, bool bold)
    {
        float width = 0f;
        foreach (Rune rune in text.EnumerateRunes())
            width += TextMetrics.Measurer.GetAdvance(rune.Value, FontSize, bold);
        return width;
    }

    /// <summary>
    /// "Get &lt;b&gt;$5&lt;/b&gt; now" becomes "Get", a bold "$5" and "now", the last two with
    /// SpaceBefore set. Line breaks count as ordinary white space. Bold is a plain flag, so the
    /// first "&lt;/b&gt;" ends it even when nested, while colours are stacked and "&lt;/color&gt;"
    /// returns to the outer one.
    /// </summary>
    private void Parse()
    {
        m_Words.Clear();
        bool bold = false;
        var colors = new Stack<Color>();
        var word = new StringBuilder();
        bool spaceBefore = false;
        int i = 0;
        while (i < m_Text.Length)
        {
            char c = m_Text[i];
            if (c == '<' && TryReadTag(i, out string tag, out int next))
            {
                // The word collected so far must be stored before the style changes, or it would
                // take the style of the tag that follows it.
                FlushWord();
                if (tag == "b")
                    bold = true;
                else if (tag == "/b")
                    bold = false;
                else if (tag == "/color")
                    colors.TryPop(out _);
                else
                    colors.Push(ParseColor(tag["color=".Length..]));
                i = next;
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                FlushWord();
                spaceBefore = true;
            }
            else
            {
                word.Append(c);
            }
            i++;
        }
        FlushWord();

        void FlushWord()
        {
            // Returning before spaceBefore is cleared keeps a space that stands in front of a tag,
            // so the word after the tag still gets its gap.
            if (word.Length == 0)
                return;
            m_Words.Add(new Word(word.ToString(), bold, colors.Count > 0 ? colors.Peek() : Color, spaceBefore));
            word.Clear();
            spaceBefore = false;
        }
    }

    /// <summary>
    /// Accepts only the exact lower-case tags and a colour of six characters after the "#".
    /// Anything else, such as "&lt;i&gt;" or "&lt;color=#fff&gt;", returns false, and Parse then
    /// keeps the "&lt;" as ordinary text.
    /// </summary>
    private bool TryReadTag(int start, out string tag, out int next)
    {
        tag = string.Empty;
        next = start;
        int end = m_Text.IndexOf('>', start);
        if (end < 0)
            return false;
        string inner = m_Text[(start + 1)..end];
        bool known = inner is "b" or "/b" or "/color" || (inner.StartsWith("color=#", StringComparison.Ordinal) && inner.Length == "color=#".Length + 6);
        if (!known)
            return false;
        tag = inner;
        next = end + 1;
        return true;
    }

    /// <summary>
    /// Skips the leading "#". Six characters that are not hex digits give the element's base
    /// colour, which is still pushed, so the matching "&lt;/color&gt;" removes that entry and not
    /// an outer one.
    /// </summary>
    private Color ParseColor(string hex) =>
        uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb) ? Color.FromHex(rgb) : Color;
}
