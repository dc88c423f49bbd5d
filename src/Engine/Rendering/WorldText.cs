using System.Text;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// A line of text anchored at the object's world position and drawn upright on the screen over the scene
/// (till amounts, price tags, paid amounts). Its size follows the distance like the scene does.
/// </summary>
public sealed class WorldText : Component
{
    // The characters on show; the string form is built only when someone reads Text, so a till changing every
    // payment allocates nothing.
    private char[] m_Chars = [];
    private int m_CharCount;
    private string? m_Text = string.Empty;
    private int[] m_Codepoints = [];
    private int m_CodepointCount;

    public string Text
    {
        get => m_Text ??= new string(m_Chars, 0, m_CharCount);
        set
        {
            value ??= string.Empty;
            if (value == m_Text)
                return;
            SetText(value.AsSpan());
            m_Text = value;
        }
    }

    /// <summary>Shows these characters; no string is built for them.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(m_Chars.AsSpan(0, m_CharCount)))
            return;
        if (m_Chars.Length < text.Length)
        {
            // Room for a short amount from the start, so a till counting up does not grow it digit by digit.
            int size = Math.Max(text.Length, 16);
            m_Chars = new char[size];
            m_Codepoints = new int[size];
        }
        text.CopyTo(m_Chars);
        m_CharCount = text.Length;
        m_Text = null;
        int count = 0;
        foreach (Rune rune in text.EnumerateRunes())
            m_Codepoints[count++] = rune.Value;
        m_CodepointCount = count;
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
