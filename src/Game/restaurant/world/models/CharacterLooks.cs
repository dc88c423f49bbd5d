/*
 * Turns the name stem of a character's asset into the colours, build and accessories that
 * CharacterModel draws. For tries the table of named figures first, then the "keeper_" and
 * "magic_" prefixes, and mixes a look for anything else. The generated looks draw each feature
 * from the palettes through ModelColors.Pick, passing the stem and a number that stands for the
 * feature.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>
/// The looks of the character rows, by the last name part of the row's asset ("keeper_hotdog", "visitor_kid").
/// Keepers wear aprons in their shop's colour; magic keepers wizard hats; an unknown name gets a look mixed from it.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// The named looks refer to skins and hair by position, so reordering either palette recolours
    /// those figures as well as the generated ones.
    /// </summary>
    private static readonly Color[] s_Skins =
    [
        Color.FromHex(0xFFD7B5), Color.FromHex(0xF1B98C), Color.FromHex(0xC98B5E), Color.FromHex(0x8D5A3B), Color.FromHex(0xFFE3CC),
    ];

    private static readonly Color[] s_Hair =
    [
        Color.FromHex(0x3B2A20), Color.FromHex(0x6B4226), Color.FromHex(0xF2C14E), Color.FromHex(0xC4462F), Color.FromHex(0x1E1E28),
    ];

    private static readonly Color[] s_Clothes =
    [
        Color.FromHex(0xFF6B6B), Color.FromHex(0x4D96FF), Color.FromHex(0xFFD93D), Color.FromHex(0x6BCB77), Color.FromHex(0xB983FF),
        Color.FromHex(0xFF9F45), Color.FromHex(0x3ED1C6), Color.FromHex(0xFF7AB6), Color.FromHex(0x8A9BB0), Color.FromHex(0xF5F5F5),
    ];

    private static readonly Color[] s_Trousers =
    [
        Color.FromHex(0x34495E), Color.FromHex(0x2F6FB5), Color.FromHex(0x6D4C41), Color.FromHex(0x424242), Color.FromHex(0xE0C9A6),
    ];

    /// <summary>
    /// The hats a mixed look may get. Chef and Wizard are left to keepers and magic keepers, while
    /// Sailor, Bald and Helmet occur only in named looks.
    /// </summary>
    private static readonly CharacterHat[] s_AnyHat = [CharacterHat.None, CharacterHat.Cap, CharacterHat.SunHat, CharacterHat.Beret, CharacterHat.Bun];

    /// <summary>
    /// Must stay below s_Skins and s_Hair: static fields are initialised in textual order, and the
    /// entries index into both arrays. Placed above them, it would read null and the type would
    /// fail to initialise. A default hat colour goes with None and Bald, for which AddHat never
    /// uses it.
    /// </summary>
    private static readonly Dictionary<string, CharacterLook> s_Named = new(StringComparer.Ordinal)
    {
        ["visitor_tourist"] = new(Color.FromHex(0xFF5E7E), Color.FromHex(0xE0C9A6), s_Skins[0], s_Hair[1], CharacterHat.SunHat, Color.FromHex(0xF7E3A1), CharacterExtra.Camera),
        ["visitor_surfer"] = new(Color.FromHex(0x2EC4E6), Color.FromHex(0xFF9F45), s_Skins[1], s_Hair[2], CharacterHat.None, default, CharacterExtra.Surfboard, 1.05f),
        ["visitor_grandma"] = new(Color.FromHex(0xB983FF), Color.FromHex(0x6A4C93), s_Skins[4], Color.FromHex(0xE6E6EE), CharacterHat.Bun, Color.FromHex(0xE6E6EE), CharacterExtra.Glasses, 0.9f, 1.1f),
        ["visitor_kid"] = new(Color.FromHex(0xFFD93D), Color.FromHex(0x2F6FB5), s_Skins[2], s_Hair[0], CharacterHat.Cap, Color.FromHex(0xFF4D4D), CharacterExtra.None, 0.72f),
        ["visitor_businessman"] = new(Color.FromHex(0x4A5568), Color.FromHex(0x2D3748), s_Skins[0], s_Hair[4], CharacterHat.None, default, CharacterExtra.Tie, 1.08f),
        ["visitor_hiker"] = new(Color.FromHex(0x5A9E4B), Color.FromHex(0x8D6E63), s_Skins[3], s_Hair[1], CharacterHat.Cap, Color.FromHex(0xF28C28), CharacterExtra.Backpack),
        ["visitor_artist"] = new(Color.FromHex(0xF5F5F5), Color.FromHex(0x1E1E28), s_Skins[1], s_Hair[3], CharacterHat.Beret, Color.FromHex(0xD7263D), CharacterExtra.Scarf),
        ["visitor_sailor"] = new(Color.FromHex(0xFFFFFF), Color.FromHex(0x1F3C88), s_Skins[2], s_Hair[0], CharacterHat.Sailor, Color.FromHex(0xFFFFFF), CharacterExtra.Scarf, 1.02f),
        ["visitor_student"] = new(Color.FromHex(0x3ED1C6), Color.FromHex(0x34495E), s_Skins[0], s_Hair[0], CharacterHat.None, default, CharacterExtra.Backpack, 0.88f),
        ["visitor_foodie"] = new(Color.FromHex(0xFF9F45), Color.FromHex(0x6D4C41), s_Skins[1], s_Hair[1], CharacterHat.None, default, CharacterExtra.None, 1f, 1.35f),
        ["visitor_photographer"] = new(Color.FromHex(0x8A9BB0), Color.FromHex(0x424242), s_Skins[3], s_Hair[4], CharacterHat.Beret, Color.FromHex(0x2B2D42), CharacterExtra.Camera),
        ["visitor_diver"] = new(Color.FromHex(0x1E1E28), Color.FromHex(0x1E1E28), s_Skins[2], s_Hair[2], CharacterHat.None, default, CharacterExtra.Mask),
        ["guideman"] = new(Color.FromHex(0x8E6C4E), Color.FromHex(0x5D4037), s_Skins[4], Color.FromHex(0xF0F0F0), CharacterHat.Bald, default, CharacterExtra.Beard, 0.95f, 1.1f),
        ["collector"] = new(Color.FromHex(0x2F6FB5), Color.FromHex(0x34495E), s_Skins[0], s_Hair[1], CharacterHat.Helmet, Color.FromHex(0x8D6E63), CharacterExtra.Glasses),
    };

    public static CharacterLook For(DRCharactor row) => For(ModelPiece.AssetStem(row.AssetPath));

    /// <summary>
    /// Gives a look for every stem, listed or not. "keeper_hotdog" is not in the table, so it goes
    /// to Keeper, while "visitor_kid" is found at once. An exact entry wins over a prefix, so a
    /// single keeper can get its own look by being added to the table.
    /// </summary>
    public static CharacterLook For(string stem)
    {
        if (s_Named.TryGetValue(stem, out var look))
            return look;
        // The comparison is case-sensitive, like the table's, so "Keeper_hotdog" would end up in
        // Mixed.
        if (stem.StartsWith("keeper_", StringComparison.Ordinal))
            return Keeper(stem);
        if (stem.StartsWith("magic_", StringComparison.Ordinal))
            return Magic(stem);
        return Mixed(stem);
    }

    // The keeper of a shop wears a shirt in the shop's colour, a white apron and a chef's hat.
    private static CharacterLook Keeper(string stem)
    {
        // Cuts off the prefix to get the shop's name: "keeper_hotdog" becomes "hotdog".
        ShopTheme theme = ShopTheme.For(stem["keeper_".Length..]);
        // The last argument of Pick marks the feature: 1 skin, 2 hair, 3 shirt, 4 hat colour, 5
        // trousers, 6 hat. Magic and Mixed use the same numbers.
        return new CharacterLook(theme.Main, theme.Wall.Shade(-0.45f), ModelColors.Pick(s_Skins, stem, 1), ModelColors.Pick(s_Hair, stem, 2),
            CharacterHat.Chef, Color.White, Apron: true);
    }

    /// <summary>
    /// Shirt and hat share the s_Clothes palette but pass different numbers, so the two are picked
    /// separately. The trousers are the same for all magic keepers.
    /// </summary>
    private static CharacterLook Magic(string stem) =>
        new(ModelColors.Pick(s_Clothes, stem, 3), Color.FromHex(0x3A2E5C), ModelColors.Pick(s_Skins, stem, 1), ModelColors.Pick(s_Hair, stem, 2),
            CharacterHat.Wizard, ModelColors.Pick(s_Clothes, stem, 4), CharacterExtra.Scarf, 1.05f);

    /// <summary>
    /// Leaves extra, height, girth and apron at the record's defaults, so mixed figures differ only
    /// in colours and hat.
    /// </summary>
    private static CharacterLook Mixed(string stem) =>
        new(ModelColors.Pick(s_Clothes, stem, 3), ModelColors.Pick(s_Trousers, stem, 5), ModelColors.Pick(s_Skins, stem, 1), ModelColors.Pick(s_Hair, stem, 2),
            ModelColors.Pick(s_AnyHat, stem, 6), ModelColors.Pick(s_Clothes, stem, 4));
}
