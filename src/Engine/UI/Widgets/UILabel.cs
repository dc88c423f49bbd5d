using System.Numerics;
using System.Text;

namespace Orvanta.Engine;

/// <summary>
/// Text in a rectangle. The text is kept as codepoints and laid out again only when the text, the style,
/// the rectangle or the measurer changed, so drawing a steady label costs no work and no allocation.
/// </summary>
public class UILabel : UIGraphic
{
    private readonly TextLayout m_Layout = new();
    private string m_Text = string.Empty;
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
        get => m_Text;
        set
        {
            value ??= string.Empty;
            if (value == m_Text)
                return;
            m_Text = value;
            DecodeText();
            m_Dirty = true;
        }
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

    private void DecodeText()
    {
        if (m_Codepoints.Length < m_Text.Length)
            m_Codepoints = new int[m_Text.Length];
        int count = 0;
        foreach (Rune rune in m_Text.EnumerateRunes())
            m_Codepoints[count++] = rune.Value;
        m_CodepointCount = count;
    }
}
