/*
 * Maps each icon name to an action that draws it on a canvas. The table is built once, when the
 * class is first used, and Find only looks names up; drawing happens when a caller runs the action
 * it got. Simple icons are lambdas inside Build, longer ones are methods below it. Within a
 * drawing the order of calls matters, because later shapes cover earlier ones: outlines and
 * shadows come first, highlights last. Angles run in degrees clockwise from the top, and y grows
 * downwards.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Pictures;

/// <summary>
/// What each named icon is, drawn from shapes in a 100 × 100 box. Picture icons keep their own colours (tint white);
/// symbol icons (close, back, restart, arrows, plus, check, gear, sound, home) are white so the image colour paints them.
/// </summary>
public static class IconPictures
{
    private const uint White = 0xFFFFFF;
    private const uint Gold = 0xFFC928;
    private const uint GoldDark = 0xE08A00;
    private const uint Ink = 0x2A2F4A;

    /// <summary>
    /// Paired by index with Icons.ConfettiRibbons, so it must hold at least as many colours as
    /// there are ribbons. Wheel also uses the first four, so reordering them recolours its slices.
    /// </summary>
    private static readonly uint[] s_ConfettiColors =
        [0xFF5A5A, 0xFFC928, 0x52D17C, 0x3D9BFF, 0xB36BFF, 0xFF8A3D, 0x2ED3C6, 0xFF6FB5, 0xA8E05F, 0x6F7BFF];

    /// <summary>
    /// Static fields initialise in the order they are written, and Build reads s_ConfettiColors;
    /// placed above that array, this would find it null and the class would fail to load.
    /// </summary>
    private static readonly Dictionary<string, Action<IPictureCanvas>> s_Pictures = Build();

    /// <summary>
    /// Gives null for an unknown name, which is what lets GamePictures go on to the picture
    /// families.
    /// </summary>
    public static Action<IPictureCanvas>? Find(string name) => s_Pictures.GetValueOrDefault(name);

    private static Dictionary<string, Action<IPictureCanvas>> Build()
    {
        // Entries are set through the indexer, so registering a name twice silently keeps the
        // later picture instead of throwing.
        var pictures = new Dictionary<string, Action<IPictureCanvas>>(StringComparer.Ordinal);
        pictures[Icons.Coin] = Coin;
        pictures[Icons.Cash] = Cash;
        pictures[Icons.Dollar] = Dollar;
        pictures[Icons.PayPal] = PayPal;
        pictures[Icons.Gift] = Gift;
        pictures[Icons.Lock] = Lock;
        // The larger dark star goes first and stays visible as a rim around the gold one.
        pictures[Icons.Star] = c => { c.Star(50, 53, 48, 22, GoldDark); c.Star(50, 53, 40, 18, Gold); c.Ellipse(42, 38, 6, 4, White, 0.6f); };
        pictures[Icons.Video] = Video;
        pictures[Icons.Play] = c => { c.GradientCircle(50, 50, 46, 0x6FE38F, 0x2FAE5A); c.Triangle(40, 28, 40, 72, 74, 50, White); };
        pictures[Icons.Close] = c => { c.Line(26, 26, 74, 74, 14, White); c.Line(74, 26, 26, 74, 14, White); };
        pictures[Icons.Back] = c => { c.Line(28, 50, 80, 50, 13, White); c.Line(28, 50, 50, 26, 13, White); c.Line(28, 50, 50, 74, 13, White); };
        // A circle run clockwise from the right round to the top, its head pointing on: "again", not "back".
        pictures[Icons.Restart] = c => { c.Ring(50, 52, 34, 12, White, 45, 345); c.Triangle(38, 6, 46, 40, 62, 18, White); };
        pictures[Icons.ArrowLeft] = c => { c.Line(62, 18, 32, 50, 14, White); c.Line(32, 50, 62, 82, 14, White); };
        pictures[Icons.ArrowRight] = c => { c.Line(38, 18, 68, 50, 14, White); c.Line(68, 50, 38, 82, 14, White); };
        pictures[Icons.Settings] = Settings;
        pictures[Icons.SoundOn] = c => { Speaker(c); c.Ring(52, 50, 22, 7, White, 40, 140); c.Ring(52, 50, 38, 7, White, 40, 140); };
        // Same speaker as SoundOn, with a cross in the space where the waves would be, so the two
        // swap without the speaker moving.
        pictures[Icons.SoundOff] = c => { Speaker(c); c.Line(64, 36, 88, 64, 8, White); c.Line(88, 36, 64, 64, 8, White); };
        // The door is a faint dark box rather than a hole, so it still reads as a door after the
        // image colour has tinted the white house.
        pictures[Icons.Home] = c => { c.Triangle(50, 10, 92, 48, 8, 48, White); c.Box(20, 44, 60, 46, 6, White); c.Box(42, 60, 16, 30, 4, Ink, 0.3f); };
        pictures[Icons.Shop] = Shop;
        pictures[Icons.ChefHat] = ChefHat;
        pictures[Icons.Check] = c => { c.Line(18, 52, 40, 74, 14, White); c.Line(40, 74, 82, 28, 14, White); };
        pictures[Icons.Plus] = c => { c.Line(50, 18, 50, 82, 16, White); c.Line(18, 50, 82, 50, 16, White); };
        pictures[Icons.Calendar] = Calendar;
        pictures[Icons.Wheel] = Wheel;
        pictures[Icons.Balloon] = c => { c.Line(50, 72, 54, 96, 2, 0x8A8FA8); c.Triangle(44, 76, 56, 76, 50, 66, 0xD63A3A); c.Ellipse(50, 38, 30, 36, 0xFF5A5A); c.Ellipse(39, 25, 7, 10, White, 0.5f); };
        pictures[Icons.MoneyBag] = MoneyBag;
        pictures[Icons.Bean] = c => { c.Circle(42, 60, 28, 0x3FAF4F); c.Circle(60, 40, 24, 0x52D17C); c.Circle(50, 50, 22, 0x47C163); c.Ellipse(54, 34, 8, 5, White, 0.5f); c.Star(66, 70, 10, 4, 0xFFF36B); };
        pictures[Icons.Card] = c => { c.Box(20, 8, 60, 84, 10, White); c.GradientBox(25, 13, 50, 74, 7, 0x6F7BFF, 0x3D3FB8); c.Star(50, 50, 18, 8, Gold); };
        pictures[Icons.Trophy] = Trophy;
        pictures[Icons.Clock] = c => { c.Circle(50, 50, 44, White); c.Ring(50, 50, 44, 8, 0x3D9BFF); c.Line(50, 50, 50, 24, 7, Ink); c.Line(50, 50, 68, 60, 7, Ink); c.Circle(50, 50, 5, 0xFF5A5A); };
        pictures[Icons.Hand] = Hand;
        pictures[Icons.Cube] = c => { c.Quad(0x8FD4FF, 50, 8, 90, 28, 50, 48, 10, 28); c.Quad(0x3D9BFF, 10, 28, 50, 48, 50, 94, 10, 72); c.Quad(0x2462C9, 50, 48, 90, 28, 90, 72, 50, 94); };
        // An arc over the top is written 270 to 450, where 450 is 90 plus a full turn, so that the
        // end stays greater than the start. The narrow white slice from 300 to 330 is a gleam on
        // the dome.
        pictures[Icons.Restaurant] = c => { c.Box(8, 76, 84, 8, 4, 0xC9CFE0); c.Pie(50, 76, 38, 270, 450, 0xE6EAF5); c.Pie(50, 76, 38, 300, 330, White); c.Circle(50, 34, 6, 0xC9CFE0); };
        pictures[Icons.Island] = Island;
        pictures[Icons.GoldBar] = c => { c.Quad(GoldDark, 20, 36, 80, 36, 94, 78, 6, 78); c.Quad(Gold, 24, 42, 76, 42, 86, 70, 14, 70); c.Line(30, 48, 50, 48, 4, White); };
        pictures[Icons.Chest] = Chest;
        for (int i = 0; i < Icons.ConfettiRibbons.Length; i++)
        {
            // Copied into a variable of this pass because the lambda runs later: reading the array
            // through i would then use the loop's final value, 10, which is past the end.
            uint color = s_ConfettiColors[i];
            pictures[Icons.ConfettiRibbons[i]] = c => { c.Box(34, 10, 32, 80, 8, color); c.Box(40, 14, 8, 72, 4, White, 0.35f); };
        }
        return pictures;
    }

    private static void Coin(IPictureCanvas c)
    {
        c.GradientCircle(50, 50, 47, Gold, GoldDark);
        c.GradientCircle(50, 50, 37, 0xFFE27A, 0xF5B400);
        // The opacity is passed by name so that the angles before it keep their defaults and the
        // ring stays whole.
        c.Ring(50, 50, 37, 3, 0xD98A00, alpha: 0.6f);
        c.Star(50, 52, 22, 10, 0xE8A200);
        c.Ellipse(36, 30, 9, 5, White, 0.55f);
    }

    private static void Cash(IPictureCanvas c)
    {
        c.GradientBox(6, 22, 88, 56, 8, 0x6FE38F, 0x2FAE5A);
        c.Outline(12, 28, 76, 44, 5, 3, 0xD9FFE4);
        c.Circle(50, 50, 15, 0x249A4B);
        c.Letter('$', 50, 51, 26, 0xD9FFE4);
    }

    private static void Dollar(IPictureCanvas c)
    {
        c.GradientCircle(50, 50, 46, 0x6FE38F, 0x2FAE5A);
        c.Ring(50, 50, 46, 5, 0x249A4B);
        c.Letter('$', 50, 52, 62, White);
    }

    private static void PayPal(IPictureCanvas c)
    {
        c.GradientBox(6, 6, 88, 88, 22, 0x179BD7, 0x003087);
        // The dark letter is drawn first, six to the right and four lower, so that what the white
        // one leaves uncovered looks like its shadow.
        c.Letter('P', 54, 54, 66, 0x0B2A66);
        c.Letter('P', 48, 50, 66, White);
    }

    private static void Gift(IPictureCanvas c)
    {
        c.GradientBox(14, 44, 72, 48, 6, 0xFF6B6B, 0xD63A3A);
        c.GradientBox(8, 30, 84, 20, 6, 0xFF8080, 0xE24848);
        c.Box(43, 30, 14, 62, 2, Gold);
        c.Ellipse(36, 22, 14, 9, Gold);
        c.Ellipse(64, 22, 14, 9, Gold);
        // The loops of the bow only touch, at x = 50; the knot covers that point and so must come
        // after them.
        c.Circle(50, 26, 7, GoldDark);
    }

    private static void Lock(IPictureCanvas c)
    {
        // Only the upper half of the ring is drawn, for the shackle. The two boxes, as wide as its
        // band, carry its ends down behind the body, which is drawn later and hides where they
        // stop.
        c.Ring(50, 44, 24, 9, 0xB8BFD6, 270, 450);
        c.Box(26, 40, 9, 8, 0, 0xB8BFD6);
        c.Box(65, 40, 9, 8, 0, 0xB8BFD6);
        c.GradientBox(18, 44, 64, 48, 10, Gold, GoldDark);
        c.Circle(50, 62, 7, 0x7A4A00);
        c.Box(47, 62, 6, 16, 3, 0x7A4A00);
    }

    private static void Video(IPictureCanvas c)
    {
        c.GradientBox(6, 20, 88, 60, 14, 0xFF7A59, 0xE5304A);
        c.Triangle(40, 34, 40, 66, 66, 50, White);
    }

    private static void Settings(IPictureCanvas c)
    {
        // Eight teeth, 45 degrees apart, each a thick line from radius 26 to 44. For i = 2 the
        // angle is 90, so the line runs from (76, 50) to (94, 50). The ring drawn afterwards
        // covers the inner ends and joins the teeth.
        for (int i = 0; i < 8; i++)
        {
            var outer = ShapePointer(50, 50, 44, i * 45f);
            var inner = ShapePointer(50, 50, 26, i * 45f);
            c.Line(inner.X, inner.Y, outer.X, outer.Y, 15, White);
        }
        c.Ring(50, 50, 34, 16, White);
    }

    /// <summary>The point at an angle (degrees clockwise from the top) on a circle.</summary>
    private static Vector2 ShapePointer(float x, float y, float r, float angle)
    {
        // The cosine is subtracted because y grows downwards: angle 0 gives (x, y - r), the top,
        // and 90 gives (x + r, y), the right.
        float radians = angle * (MathF.PI / 180f);
        return new Vector2(x + MathF.Sin(radians) * r, y - MathF.Cos(radians) * r);
    }

    /// <summary>
    /// Stays within x = 10 to 50, leaving the right half free for the waves or the cross its
    /// callers add.
    /// </summary>
    private static void Speaker(IPictureCanvas c)
    {
        c.Box(10, 36, 20, 28, 4, White);
        c.Quad(White, 24, 38, 50, 16, 50, 84, 24, 62);
    }

    private static void Shop(IPictureCanvas c)
    {
        c.Box(12, 40, 76, 52, 4, 0xFFF3E0);
        c.Box(40, 60, 20, 32, 3, 0x3D9BFF);
        c.Box(18, 56, 16, 14, 2, 0x8FD4FF);
        c.Box(66, 56, 16, 14, 2, 0x8FD4FF);
        // Five stripes of 17.6 fill the awning from 6 to 94. Each ends in a half disc of radius
        // 8.8, half a stripe, centred under it (14.8 = 6 + 8.8), which makes the scalloped edge.
        // Changing the stripe count means changing all of these numbers.
        for (int i = 0; i < 5; i++)
        {
            uint color = i % 2 == 0 ? 0xFF5A5A : White;
            c.Box(6 + i * 17.6f, 16, 17.6f, 24, 0, color);
            c.Pie(14.8f + i * 17.6f, 40, 8.8f, 90, 270, color);
        }
        c.Box(6, 10, 88, 8, 4, 0xD63A3A);
    }

    private static void ChefHat(IPictureCanvas c)
    {
        // The grey shapes are the white ones enlarged by about three units and drawn first, which
        // leaves an outline; a white hat would vanish on a light background without it. Move or
        // resize both sets together.
        c.Circle(30, 42, 23, 0xC9CFE0);
        c.Circle(50, 32, 27, 0xC9CFE0);
        c.Circle(70, 42, 23, 0xC9CFE0);
        c.Box(23, 44, 54, 47, 7, 0xC9CFE0);
        c.Circle(30, 42, 20, White);
        c.Circle(50, 32, 24, White);
        c.Circle(70, 42, 20, White);
        c.Box(26, 44, 48, 30, 4, White);
        c.Box(24, 72, 52, 16, 5, 0xE6EAF5);
        c.Line(40, 52, 40, 68, 3, 0xD5DAEA);
        c.Line(60, 52, 60, 68, 3, 0xD5DAEA);
    }

    private static void Calendar(IPictureCanvas c)
    {
        c.Box(8, 14, 84, 80, 12, White);
        c.GradientBox(8, 14, 84, 26, 12, 0xFF7A59, 0xE5304A);
        // Squares off the lower corners of the rounded header above, so that it meets the page in
        // a straight line.
        c.Box(8, 30, 84, 10, 0, 0xE5304A);
        c.Box(26, 6, 8, 18, 4, 0x8A8FA8);
        c.Box(66, 6, 8, 18, 4, 0x8A8FA8);
        for (int row = 0; row < 3; row++)
        {
            // One cell, in the second row and third column at (54, 62), is marked red. The u
            // suffixes matter: without them the conditional would be an int, which does not
            // convert implicitly to the unsigned colour.
            for (int col = 0; col < 4; col++)
                c.Box(18 + col * 18, 48 + row * 14, 10, 8, 2, row == 1 && col == 2 ? 0xFF5A5Au : 0xC9CFE0u);
        }
    }

    private static void Wheel(IPictureCanvas c)
    {
        c.Circle(50, 54, 44, 0x7A4A00);
        // Eight slices of 45 degrees close the circle. Taking the colour by i % 4 gives opposite
        // slices the same colour and neighbours different ones.
        for (int i = 0; i < 8; i++)
            c.Pie(50, 54, 38, i * 45f, i * 45f + 45f, s_ConfettiColors[i % 4]);
        c.Circle(50, 54, 9, White);
        // The pointer's tip, at y = 20, reaches past the rim onto the slices, which start at y =
        // 16, so it has to be drawn after them.
        c.Triangle(42, 2, 58, 2, 50, 20, 0xE5304A);
    }

    private static void MoneyBag(IPictureCanvas c)
    {
        c.GradientCircle(50, 62, 34, 0xE9C17A, 0xC08A3E);
        c.Quad(0xD6A55A, 38, 18, 62, 18, 56, 36, 44, 36);
        c.Box(38, 30, 24, 8, 4, 0x8A5A20);
        c.Letter('$', 50, 64, 36, 0x2F7A3A);
    }

    private static void Trophy(IPictureCanvas c)
    {
        // Each handle is the outer half of a ring: 180 to 360 is the left side, 0 to 180 the
        // right. The cup is drawn over their inner ends.
        c.Ring(22, 36, 16, 6, GoldDark, 180, 360);
        c.Ring(78, 36, 16, 6, GoldDark, 0, 180);
        c.Box(22, 10, 56, 30, 4, Gold);
        // The lower half disc rounds off the cup: its radius of 28 is half the box's width of 56,
        // and it starts two units above the box's bottom edge so that no seam shows.
        c.Pie(50, 38, 28, 90, 270, Gold);
        c.Box(44, 60, 12, 18, 2, GoldDark);
        c.GradientBox(26, 76, 48, 16, 5, 0x8A5A20, 0x5E3A10);
        c.Star(50, 32, 12, 5, 0xFFF3B0);
    }

    private static void Hand(IPictureCanvas c)
    {
        const uint skin = 0xFFD2A8;
        const uint line = 0xE0A878;
        c.Box(38, 6, 18, 56, 9, skin);
        c.Box(30, 40, 52, 52, 16, skin);
        // The darker tone sets the folded fingers apart from the palm, which has the same skin
        // colour.
        c.Box(58, 40, 14, 24, 7, line);
        c.Box(70, 44, 14, 22, 7, skin);
        c.Box(18, 50, 20, 16, 8, skin);
        c.Ellipse(47, 14, 5, 5, White, 0.6f);
    }

    private static void Island(IPictureCanvas c)
    {
        c.Ellipse(50, 80, 48, 14, 0x3D9BFF);
        c.Ellipse(50, 74, 36, 12, 0xFFE08A);
        // The trunk starts inside the sand and ends among the leaves, which are drawn after it and
        // hide its top.
        c.Line(50, 72, 56, 30, 6, 0x8A5A20);
        c.Ellipse(42, 28, 18, 7, 0x52D17C);
        c.Ellipse(68, 30, 16, 6, 0x3FAF4F);
        c.Ellipse(56, 22, 14, 6, 0x47C163);
    }

    private static void Chest(IPictureCanvas c)
    {
        c.GradientBox(10, 44, 80, 46, 6, 0xC0843E, 0x8A5A20);
        c.GradientBox(10, 20, 80, 28, 14, 0xD6A05A, 0xA86E2E);
        // The band covers the joint where lid and body overlap, between y = 44 and 48. The straps
        // cross over it, and the lock plate comes after both.
        c.Box(10, 42, 80, 8, 0, Gold);
        c.Box(24, 20, 8, 70, 0, GoldDark);
        c.Box(68, 20, 8, 70, 0, GoldDark);
        c.Box(42, 38, 16, 20, 4, Gold);
        c.Circle(50, 46, 3, 0x5E3A10);
    }
}
