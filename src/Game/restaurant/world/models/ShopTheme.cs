/*
 * Decides how a shop looks from the name of its food. KindOf turns a shop row into a kind, and For
 * returns the fixed theme of that kind or computes one from the letters of the name. The result
 * depends on the name alone, so a kind without an entry looks the same each time it is built.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>The colours and roof of a kind of shop ("lemonade", "hotdog", …); unknown kinds mix theirs from the name.</summary>
public sealed record ShopTheme(Color Main, Color Trim, Color Wall, ShopRoof Roof)
{
    /// <summary>
    /// Keys must match what KindOf cuts from the asset name, including case: "Hotdog" would miss
    /// and get a computed theme.
    /// </summary>
    private static readonly Dictionary<string, ShopTheme> s_Kinds = new(StringComparer.Ordinal)
    {
        ["lemonade"] = new(Color.FromHex(0xFFD93D), Color.White, Color.FromHex(0xFFF6D5), ShopRoof.Awning),
        ["hotdog"] = new(Color.FromHex(0xE84A3C), Color.FromHex(0xFFD21F), Color.FromHex(0xFFE9D6), ShopRoof.Awning),
        ["icecream"] = new(Color.FromHex(0xFF8FC7), Color.White, Color.FromHex(0xD8F6F0), ShopRoof.Dome),
        ["donut"] = new(Color.FromHex(0xFF6FA8), Color.FromHex(0x9C5B34), Color.FromHex(0xFFE3EE), ShopRoof.Dome),
        ["taco"] = new(Color.FromHex(0x41B35F), Color.FromHex(0xF7C948), Color.FromHex(0xFCE7C2), ShopRoof.Peaked),
        ["ramen"] = new(Color.FromHex(0xD7263D), Color.FromHex(0x2B2D42), Color.FromHex(0xF7EBDD), ShopRoof.Peaked),
        ["pizza"] = new(Color.FromHex(0x2E9C4F), Color.FromHex(0xE84A3C), Color.FromHex(0xFFF1E0), ShopRoof.Awning),
        ["burger"] = new(Color.FromHex(0xFF9F1C), Color.FromHex(0xD7263D), Color.FromHex(0xFFF3D6), ShopRoof.Flat),
        ["sushi"] = new(Color.FromHex(0x2B4C7E), Color.FromHex(0xE84A3C), Color.FromHex(0xF5EFE6), ShopRoof.Peaked),
        ["coffee"] = new(Color.FromHex(0x7B4B2A), Color.FromHex(0xF5E6CC), Color.FromHex(0xEAD7BD), ShopRoof.Flat),
        ["bakery"] = new(Color.FromHex(0xE9A04F), Color.FromHex(0xFFFFFF), Color.FromHex(0xFFF0D9), ShopRoof.Peaked),
        ["smoothie"] = new(Color.FromHex(0x9B5DE5), Color.FromHex(0x3ED1B0), Color.FromHex(0xEFE3FF), ShopRoof.Dome),
        ["bbq"] = new(Color.FromHex(0x5D3A1A), Color.FromHex(0xFF7A29), Color.FromHex(0xE9D5BE), ShopRoof.Flat),
        ["dumpling"] = new(Color.FromHex(0xC0392B), Color.FromHex(0xF1C40F), Color.FromHex(0xFDF2E0), ShopRoof.Peaked),
        ["seafood"] = new(Color.FromHex(0x1E88E5), Color.FromHex(0xFFFFFF), Color.FromHex(0xDDF1FF), ShopRoof.Awning),
        ["cake"] = new(Color.FromHex(0xFF86B3), Color.FromHex(0xFFF4DC), Color.FromHex(0xFFF0F6), ShopRoof.Dome),
    };

    /// <summary>
    /// Indexed by a hash of the name, so reordering or adding entries changes the roofs of kinds
    /// without a fixed theme.
    /// </summary>
    private static readonly ShopRoof[] s_Roofs = [ShopRoof.Awning, ShopRoof.Dome, ShopRoof.Peaked, ShopRoof.Flat];

    /// <summary>The kind of a shop row: its first English model's name without the style number ("…/hotdog_1" gives "hotdog").</summary>
    public static string KindOf(DRShop row)
    {
        // English paths win and Chinese ones are used when there are none. With neither, the kind
        // is "shop" plus the Id, such as "shop12", so such rows still differ by Id.
        string[] paths = row.AssetPathsEnglish.Length > 0 ? row.AssetPathsEnglish : row.AssetPathsChinese;
        if (paths.Length == 0)
            return "shop" + row.Id;
        string stem = ModelPiece.AssetStem(paths[0]);
        int cut = stem.IndexOf('_');
        // Cuts at the first underscore, so "hotdog_big_2" also gives "hotdog". A stem with no
        // underscore, or starting with one, is kept whole, so the kind does not become empty
        // through the cut.
        return cut > 0 ? stem[..cut] : stem;
    }

    public static ShopTheme For(DRShop row) => For(KindOf(row));

    /// <summary>
    /// In a computed theme the main and wall colours come from one pick, so they go together. The
    /// roof uses salt 7 where the colour uses 0, so kinds that share a colour can still differ in
    /// roof.
    /// </summary>
    public static ShopTheme For(string kind) =>
        s_Kinds.TryGetValue(kind, out var theme)
            ? theme
            : new ShopTheme(ModelColors.FromName(kind), Color.White, ModelColors.FromName(kind).Shade(0.8f), ModelColors.Pick(s_Roofs, kind, 7));
}
