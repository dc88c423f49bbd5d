/*
 * Turns a structured sprite name into a drawing action, so that a new colour, food or level needs
 * no picture of its own. GamePictures asks here only after IconPictures has found nothing. Find
 * splits the name, resolves its parts to a colour and a shape or level, and returns a closure;
 * Skin or Shop draws only when that closure is run on a canvas. Both derive their shades from one
 * base colour through Lighten and Darken, which share Mix.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Game.Pictures;

/// <summary>
/// Pictures named by their content rather than listed one by one: "icon_skin_{shape}_{colour}" (a figure skin)
/// and "icon_shop_{food}_{style}" (a shop stall of a style level).
/// </summary>
public static class FamilyPictures
{
    private const uint White = 0xFFFFFF;

    /// <summary>
    /// Keys compare ordinally, so "Red" does not match "red" and takes the fallback colour in Find.
    /// </summary>
    private static readonly Dictionary<string, uint> s_Colours = new(StringComparer.Ordinal)
    {
        ["white"] = 0xF2F4FA, ["red"] = 0xE53945, ["orange"] = 0xFF8A3D, ["yellow"] = 0xFFD23F, ["green"] = 0x4CD07D,
        ["cyan"] = 0x38D6E8, ["blue"] = 0x3D7BFF, ["purple"] = 0x9B5DE5, ["pink"] = 0xFF70A6, ["gold"] = 0xFFC928,
        ["black"] = 0x3A3F55, ["gray"] = 0xB4B4B4,
    };

    private static readonly Dictionary<string, uint> s_Foods = new(StringComparer.Ordinal)
    {
        ["lemonade"] = 0xFFE066, ["hotdog"] = 0xE76F51, ["icecream"] = 0xFFAFCC, ["donut"] = 0xC77DFF, ["coffee"] = 0x8D5B3E,
        ["burger"] = 0xF4A261, ["pizza"] = 0xE63946, ["taco"] = 0xF9C74F, ["sushi"] = 0x2A9D8F, ["ramen"] = 0xF77F00,
        ["bakery"] = 0xD4A373, ["cake"] = 0xFF8FAB, ["smoothie"] = 0x90BE6D, ["dumpling"] = 0xEDE0D4, ["bbq"] = 0x9D0208,
        ["seafood"] = 0x4895EF,
    };

    /// <summary>The picture a family name stands for, or null for a name of no family.</summary>
    public static Action<IPictureCanvas>? Find(string name)
    {
        // "icon_skin_cube_red" gives exactly four parts. An extra underscore gives five and so
        // matches no family, which is why a shape, colour or food name must not contain one.
        string[] parts = name.Split('_');
        if (parts.Length == 4 && parts[0] == "icon" && parts[1] == "skin")
        {
            string shape = parts[2];
            // An unknown colour still yields a picture, in this fallback, rather than null; the
            // shape is not checked here either, since Skin has a default for it.
            uint colour = s_Colours.GetValueOrDefault(parts[3], 0xB36BFFu);
            return c => Skin(c, shape, colour);
        }
        // The level has to parse as an integer for the name to count as a shop:
        // "icon_shop_pizza_3" matches, "icon_shop_pizza_big" falls through to null. An unknown
        // food gets a fallback colour.
        if (parts.Length == 4 && parts[0] == "icon" && parts[1] == "shop" && int.TryParse(parts[3], out int style))
        {
            uint food = s_Foods.GetValueOrDefault(parts[2], 0xFF8A3Du);
            return c => Shop(c, food, style);
        }
        return null;
    }

    private static void Skin(IPictureCanvas c, string shape, uint colour)
    {
        // Three tones of one colour suggest light and shade, so a shape needs only its base colour
        // from the table.
        uint dark = Darken(colour, 0.35f);
        uint light = Lighten(colour, 0.35f);
        c.Ellipse(50, 90, 30, 6, 0x000000, 0.18f);
        switch (shape)
        {
            // The three faces meet at (50, 48): light on top, the base colour on the left, dark on
            // the right. Move that corner in all three quads together or gaps open between the
            // faces.
            case "cube":
                c.Quad(light, 50, 12, 86, 30, 50, 48, 14, 30);
                c.Quad(colour, 14, 30, 50, 48, 50, 88, 14, 70);
                c.Quad(dark, 50, 48, 86, 30, 86, 70, 50, 88);
                break;
            case "cylinder":
                c.Ellipse(50, 80, 30, 10, dark);
                c.Box(20, 26, 60, 54, 0, colour);
                c.Box(56, 26, 24, 54, 0, dark, 0.5f);
                c.Ellipse(50, 26, 30, 10, light);
                break;
            case "capsule":
                c.Box(28, 10, 44, 80, 22, colour);
                c.Box(54, 14, 14, 72, 7, dark, 0.45f);
                c.Ellipse(40, 26, 7, 10, White, 0.5f);
                break;
            case "cone":
            case "pyramid":
                c.Triangle(50, 10, 14, 84, 50, 84, colour);
                c.Triangle(50, 10, 50, 84, 86, 84, dark);
                break;
            case "torus":
                c.Ring(50, 52, 30, 18, colour);
                c.Ring(50, 52, 30, 6, light, 200, 320);
                break;
            case "heart":
                c.Circle(34, 38, 20, colour);
                c.Circle(66, 38, 20, colour);
                c.Triangle(15, 44, 85, 44, 50, 86, colour);
                c.Ellipse(30, 32, 6, 4, White, 0.5f);
                break;
            case "star":
                c.Star(50, 52, 44, 20, dark);
                c.Star(50, 50, 38, 17, colour);
                break;
            case "diamond":
                c.Quad(light, 28, 30, 72, 30, 86, 44, 14, 44);
                c.Triangle(14, 44, 86, 44, 50, 90, colour);
                c.Triangle(50, 44, 86, 44, 50, 90, dark);
                break;
            // Any shape without a case of its own is drawn as a shaded ball, so a misspelt shape
            // shows a ball instead of failing.
            default:
                c.GradientCircle(50, 50, 38, light, dark);
                c.Ellipse(38, 36, 10, 7, White, 0.55f);
                break;
        }
    }

    private static void Shop(IPictureCanvas c, uint food, int style)
    {
        c.Box(14, 40, 72, 46, 6, 0xF4E3C1);
        c.Box(14, 72, 72, 14, 4, 0xC58B4E);
        // Stripes are 13.4 wide but step by 13.3, so neighbours overlap slightly and leave no
        // seam; the six run from 10 to 89.9.
        for (int i = 0; i < 6; i++)
            c.Box(10 + i * 13.3f, 22, 13.4f, 20, 3, i % 2 == 0 ? food : White);
        c.Box(8, 18, 84, 6, 3, Darken(food, 0.3f));
        c.GradientCircle(50, 56, 13, Lighten(food, 0.3f), food);
        // The level comes from the name unchecked, so it is clamped: 0 or a negative number draws
        // one star, 9 draws five.
        int stars = Math.Clamp(style, 1, 5);
        // Offsets are taken from the middle of the row to keep it centred on 50: three stars stand
        // at 36, 50 and 64, two at 43 and 57.
        for (int i = 0; i < stars; i++)
            c.Star(50 + (i - (stars - 1) / 2f) * 14, 8, 7, 3, 0xFFC928);
    }

    private static uint Lighten(uint rgb, float amount) => Mix(rgb, 0xFFFFFF, amount);

    private static uint Darken(uint rgb, float amount) => Mix(rgb, 0x000000, amount);

    /// <summary>
    /// Blends each channel separately, with t from 0 (all a) to 1 (all b). Darkening 0xE5 (229) by
    /// 0.35 gives 148.85, rounded to 149; lightening it by the same amount gives 238. Keep t in
    /// that range, or a channel can leave 0 to 255 and spill into its neighbour when the three are
    /// packed.
    /// </summary>
    private static uint Mix(uint a, uint b, float t)
    {
        uint Channel(int shift) => (uint)MathF.Round(((a >> shift) & 0xFF) * (1 - t) + ((b >> shift) & 0xFF) * t);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }
}
