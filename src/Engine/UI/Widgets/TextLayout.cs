/*
 * Turns codepoints into positioned lines for a label. Build breaks the text at the label's font
 * size, repeats this at smaller sizes if best fit is on and the result is too large, then places
 * the lines once. Each BreakLines pass replaces the lines, font size, line height and width, so
 * the properties describe the latest Build. Lines hold ranges into the caller's codepoints, not
 * copies of the text.
 */
using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// Breaks a label's codepoints into lines that fit its rectangle and places them by the alignment.
/// Wrapping breaks at spaces and around wide (CJK) characters, and inside a word only when the word alone is too wide.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> m_Lines = new();

    public IReadOnlyList<TextLine> Lines => m_Lines;
    /// <summary>The size the text is drawn at: the label's, or smaller after best fit.</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => m_Lines.Count * LineHeight;
    public float Width { get; private set; }

    public void Build(ReadOnlySpan<int> codepoints, Vector2 size, UILabel label, ITextMeasurer measurer)
    {
        float fontSize = label.FontSize;
        BreakLines(codepoints, size, fontSize, label, measurer);
        if (label.BestFit)
        {
            // A minimum above the label's own size is lowered to that size, so best fit never
            // enlarges text.
            float min = MathF.Min(label.MinFontSize, label.FontSize);
            // Shrinks one unit at a time: from 20 with a minimum of 12 it tries 19, 18 and so on.
            // At 12 it stops, even if the text still does not fit.
            while (fontSize > min && !Fits(size))
            {
                fontSize = MathF.Max(min, fontSize - 1f);
                BreakLines(codepoints, size, fontSize, label, measurer);
            }
        }
        Place(size, label);
    }

    /// <summary>CJK ideographs, kana, hangul and full-width forms: a line may break around each of them.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFD;

    /// <summary>
    /// The half unit of slack keeps rounding from forcing a smaller size.
    /// </summary>
    private bool Fits(Vector2 size) => Height <= size.Y + 0.5f && Width <= size.X + 0.5f;

    private void BreakLines(ReadOnlySpan<int> codepoints, Vector2 size, float fontSize, UILabel label, ITextMeasurer measurer)
    {
        m_Lines.Clear();
        FontSize = fontSize;
        LineHeight = TextMetrics.LineHeight(fontSize) * label.LineSpacing;
        Width = 0;
        if (codepoints.IsEmpty)
            return;
        bool wrap = label.WordWrap;
        float maxWidth = size.X;
        int lineStart = 0;
        float width = 0;
        // The latest break chance: the line would end before breakEnd and the next would start at
        // breakNext. A space lies between the two and is dropped; before a wide character they are
        // equal, so nothing is lost. A breakNext of -1 means no chance yet.
        int breakEnd = -1;
        int breakNext = -1;
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                AddLine(codepoints, lineStart, i - lineStart, fontSize, label.Bold, measurer);
                lineStart = i + 1;
                width = 0;
                breakNext = -1;
                continue;
            }
            if (cp == ' ')
            {
                breakEnd = i;
                breakNext = i + 1;
            }
            else if (IsWide(cp) && i > lineStart)
            {
                breakEnd = i;
                breakNext = i;
            }
            float advance = measurer.GetAdvance(cp, fontSize, label.Bold);
            // Spaces never cause a wrap, and i > lineStart gives each wrapped line at least one
            // character, however narrow the label. For "ab cd" at 10 per character and a width of
            // 40, "d" would reach 50, so "ab" is added and the new line starts at "c".
            if (wrap && cp != ' ' && i > lineStart && width + advance > maxWidth)
            {
                if (breakNext > lineStart)
                {
                    AddLine(codepoints, lineStart, breakEnd - lineStart, fontSize, label.Bold, measurer);
                    lineStart = breakNext;
                }
                else
                {
                    AddLine(codepoints, lineStart, i - lineStart, fontSize, label.Bold, measurer);
                    lineStart = i;
                }
                // Counts again the characters already passed that move to the new line; in that
                // example "c" gives 10, and "d" then makes 20.
                width = Measure(codepoints.Slice(lineStart, i - lineStart), fontSize, label.Bold, measurer);
                breakNext = -1;
            }
            width += advance;
        }
        // Adds what is left, so text ending in a newline gets an empty last line.
        AddLine(codepoints, lineStart, codepoints.Length - lineStart, fontSize, label.Bold, measurer);
    }

    private void AddLine(ReadOnlySpan<int> codepoints, int start, int length, float fontSize, bool bold, ITextMeasurer measurer)
    {
        // Trailing spaces are cut before measuring, so they do not shift centred or right-aligned
        // lines.
        while (length > 0 && codepoints[start + length - 1] == ' ')
            length--;
        float width = Measure(codepoints.Slice(start, length), fontSize, bold, measurer);
        Width = MathF.Max(Width, width);
        m_Lines.Add(new TextLine(start, length, 0, 0, width));
    }

    private void Place(Vector2 size, UILabel label)
    {
        // Text taller than the rectangle gives a negative top unless aligned to the top: height 72
        // in 40, centred, starts at -16.
        float top = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => 0,
            VerticalAlignment.Bottom => size.Y - Height,
            _ => (size.Y - Height) / 2,
        };
        for (int i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            float x = label.Alignment switch
            {
                TextAlignment.Left => 0,
                TextAlignment.Right => size.X - line.Width,
                _ => (size.X - line.Width) / 2,
            };
            m_Lines[i] = line with { X = x, Y = top + i * LineHeight };
        }
    }

    private static float Measure(ReadOnlySpan<int> codepoints, float fontSize, bool bold, ITextMeasurer measurer)
    {
        float width = 0;
        foreach (int cp in codepoints)
            width += measurer.GetAdvance(cp, fontSize, bold);
        return width;
    }
}
