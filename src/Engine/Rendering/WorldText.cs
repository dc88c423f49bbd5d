using System.Text;

namespace Orvanta.Engine;

/// <summary>
/// A line of text anchored at the object's world position and drawn upright on the screen over the scene
/// (till amounts, price tags, paid amounts). Its size follows the distance like the scene does.
/// </summary>
public sealed class WorldText : Component
{
    private string m_Text = string.Empty;
    private int[] m_Codepoints = [];
    private int m_CodepointCount;

    public string Text
    {
        get => m_Text;
        set
        {
            value ??= string.Empty;
            if (value == m_Text)
                return;
            m_Text = value;
            if (m_Codepoints.Length < value.Length)
                m_Codepoints = new int[value.Length];
            int count = 0;
            foreach (Rune rune in value.EnumerateRunes())
                m_Codepoints[count++] = rune.Value;
            m_CodepointCount = count;
        }
    }

    /// <summary>Shows these characters; a new string is built only when they differ from the text on show.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(m_Text))
            Text = new string(text);
    }

    public ReadOnlySpan<int> Codepoints => m_Codepoints.AsSpan(0, m_CodepointCount);

    /// <summary>Glyph height in world units at the anchor.</summary>
    public float WorldHeight { get; set; } = 1f;

    /// <summary>The smallest glyph height in window pixels, so far labels stay readable.</summary>
    public float MinPixelHeight { get; set; } = 12f;

    public Color Color { get; set; } = Color.White;
    public Color? OutlineColor { get; set; } = Color.FromHex(0x3A2A12);
    public bool Bold { get; set; } = true;
}
