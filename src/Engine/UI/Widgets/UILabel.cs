using System.Numerics;
using System.Text;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// Text in a rectangle. The text is kept as codepoints and laid out again only when the text, the style,
/// the rectangle or the measurer changed, so drawing a steady label costs no work and no allocation.
/// </summary>
public class UILabel : UIGraphic
{
    private readonly TextLayout m_Layout = new();
    // Null after SetText(chars): the string is made only if someone reads Text.
    private string? m_Text = string.Empty;
    private char[] m_Chars = [];
    private int m_CharCount;
    private int[] m_Codepoints = [];
    private int m_CodepointCount;
    private float m_FontSize = 28f;
    private bool m_Bold;
    private TextAlignment m_Alignment = TextAlignment.Center;
    private VerticalAlignment m_VerticalAlignment = VerticalAlignment.Middle;
    private bool m_WordWrap;
    private bool m_BestFit;
    private float m_MinFontSize = 12f;
    private float m_LineSpacing = 1f;
    private bool m_Dirty = true;
    private Vector2 m_LaidOutSize;
    private int m_LaidOutVersion = -1;

    public UILabel(string name = "Label", string text = "") : base(name)
    {
        Text = text;
    }

    public string Text
    {
        get => m_Text ??= new string(m_Chars, 0, m_CharCount);
        set
        {
            value ??= string.Empty;
            if (value.AsSpan().SequenceEqual(CurrentText))
                return;
            m_Text = value;
            DecodeText(value);
            m_Dirty = true;
        }
    }

    /// <summary>Sets the text from characters, copied into a reused buffer, so a label changing every frame allocates nothing.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CurrentText))
            return;
        if (m_Chars.Length < text.Length)
            m_Chars = new char[Grown(m_Chars.Length, text.Length)];
        text.CopyTo(m_Chars);
        m_CharCount = text.Length;
        m_Text = null;
        DecodeText(text);
        m_Dirty = true;
    }

    public float FontSize { get => m_FontSize; set => Set(ref m_FontSize, value); }
    public bool Bold { get => m_Bold; set => Set(ref m_Bold, value); }
    public TextAlignment Alignment { get => m_Alignment; set => Set(ref m_Alignment, value); }
    public VerticalAlignment VerticalAlignment { get => m_VerticalAlignment; set => Set(ref m_VerticalAlignment, value); }
    public bool WordWrap { get => m_WordWrap; set => Set(ref m_WordWrap, value); }
    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit { get => m_BestFit; set => Set(ref m_BestFit, value); }
    public float MinFontSize { get => m_MinFontSize; set => Set(ref m_MinFontSize, value); }
    /// <summary>A factor on the normal line height.</summary>
    public float LineSpacing { get => m_LineSpacing; set => Set(ref m_LineSpacing, value); }

    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0, 3);

    private ReadOnlySpan<char> CurrentText => m_Text != null ? m_Text.AsSpan() : m_Chars.AsSpan(0, m_CharCount);

    public ReadOnlySpan<int> Codepoints => m_Codepoints.AsSpan(0, m_CodepointCount);

    /// <summary>The lines as they fit the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            Vector2 size = LocalRect.Size;
            if (m_Dirty || size != m_LaidOutSize || m_LaidOutVersion != TextMetrics.Version)
            {
                m_Layout.Build(Codepoints, size, this, TextMetrics.Measurer);
                m_LaidOutSize = size;
                m_LaidOutVersion = TextMetrics.Version;
                m_Dirty = false;
            }
            return m_Layout;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        m_Dirty = true;
    }

    // Room for a short amount from the start, and doubling past it, so a counter or a price that changes while the
    // game runs does not grow its buffers one longer text at a time.
    private static int Grown(int length, int needed) => Math.Max(Math.Max(needed, 16), length * 2);

    private void DecodeText(ReadOnlySpan<char> text)
    {
        // Grown as the characters are: a count that gains a digit (12.34M, then 123.45M) must not allocate again.
        if (m_Codepoints.Length < text.Length)
            m_Codepoints = new int[Grown(m_Codepoints.Length, text.Length)];
        int count = 0;
        foreach (Rune rune in text.EnumerateRunes())
            m_Codepoints[count++] = rune.Value;
        m_CodepointCount = count;
    }
}
