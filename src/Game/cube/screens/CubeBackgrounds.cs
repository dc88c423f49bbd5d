/*
 * Turns a numbered background path into a ready picture description made of two colours and a
 * pattern name. The descriptions sit in one static table, and Build only reads the number at the
 * end of the path to pick a row.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;

namespace com.tavrin.Orvanta;

/// <summary>The eight backgrounds, generated: each asset path gives its own colours and pattern.</summary>
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_1")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_2")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_3")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_4")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_5")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_6")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_7")]
[AssetPath("Assets/Orvanta/Texture2D/bg/bg_8")]
public sealed class CubeBackgrounds : IAssetBuilder
{
    /// <summary>
    /// The order is the mapping: the first row answers bg_1 and the last bg_8, so inserting a row
    /// shifts the backgrounds after it.
    /// </summary>
    private static readonly CubeBackgroundPicture[] s_Pictures =
    [
        new(Color.FromHex(0x7F7FD5), Color.FromHex(0x3A2D7D), "bubbles"),
        new(Color.FromHex(0xFFB88C), Color.FromHex(0xDE6262), "stripes"),
        new(Color.FromHex(0x56CCF2), Color.FromHex(0x2F80ED), "bubbles"),
        new(Color.FromHex(0xA8E063), Color.FromHex(0x2E8B57), "dots"),
        new(Color.FromHex(0x2C3E50), Color.FromHex(0x0B0F2A), "stars"),
        new(Color.FromHex(0xF7797D), Color.FromHex(0x8E44AD), "stripes"),
        new(Color.FromHex(0xFFE29F), Color.FromHex(0xFF719A), "dots"),
        new(Color.FromHex(0x43C6AC), Color.FromHex(0x191654), "stars"),
    ];

    /// <summary>
    /// For "bg_3" the text after the last underscore parses to 3, which becomes index 2, the third
    /// row. A suffix that is not a number throws in the parse, and 0 or 9 throws on the array
    /// access.
    /// </summary>
    public object Build(string assetName) => s_Pictures[int.Parse(assetName[(assetName.LastIndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture) - 1];
}
