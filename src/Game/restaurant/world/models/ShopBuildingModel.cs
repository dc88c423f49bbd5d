/*
 * Assembles a shop building from primitive shapes, sized by style and coloured by the theme of its
 * food. Build derives the main measures from the style, then lets Cart, Kiosk or House put up the
 * body. Each of these returns the height of its top, and the sign, the upgrade flag, the confetti
 * and the collider are placed from that value, so the body has to come first. Counter, Sign and
 * Terrace add the shared parts, and the finished root carries an IslandShopConfigHelper that holds
 * the anchors and bounds.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// A shop's building for a style level: style 0 is a cart under a parasol, 1 a kiosk, 2 a small house, 3 a house
/// with an upper floor and 4 a restaurant with a tower and flags; each is taller and wider than the one before.
/// The front faces +Z; the keeper stands behind the counter. Children by name: "storeKeeper", "popupMoney",
/// "upgradeFlag" (anchor points), "money" (the heap, see <see cref="MoneyHeap"/>), "till" (the till text),
/// "OpenEffect" (a <see cref="ConfettiBurst"/>), "sign" (the food sign).
/// </summary>
public static class ShopBuildingModel
{
    /// <summary>
    /// Higher levels are clamped to this. Raising it alone gives bigger houses with the style 4
    /// parts, since the switch in Build sends every style from 2 up to House.
    /// </summary>
    public const int MaxStyle = 4;

    private static readonly Color s_Wood = Color.FromHex(0xB5835A);
    private static readonly Color s_Stone = Color.FromHex(0xEDE3D1);
    private static readonly Color s_Glass = Color.FromHex(0x9ED8F5);
    private static readonly Color s_Dark = Color.FromHex(0x4E3B31);

    /// <summary>Where the counter stands in front of the origin: visitors order one node further out.</summary>
    public const float CounterZ = 1.75f;

    /// <summary>
    /// Builds by the row's kind, then stamps the row's Id on the helper. The lookup relies on the
    /// other overload having added that component to the root; a building made through that
    /// overload directly has no ShopId set here.
    /// </summary>
    public static GameObject Build(Transform? parent, DRShop row, int styleLevel)
    {
        GameObject model = Build(parent, ShopTheme.KindOf(row), styleLevel);
        model.GetComponent<IslandShopConfigHelper>()!.ShopId = row.Id;
        return model;
    }

    /// <summary>
    /// The style is clamped before use, so -1 builds a cart and 9 a style 4 restaurant, and the
    /// root's name carries the clamped number.
    /// </summary>
    public static GameObject Build(Transform? parent, string kind, int styleLevel)
    {
        int style = Math.Clamp(styleLevel, 0, MaxStyle);
        ShopTheme theme = ShopTheme.For(kind);
        var root = Root(parent, $"shop_{kind}_{style}");
        Transform t = root.Transform;
        // From style 0 to 4 the width grows from 3.4 to 6.6 and the counter from 3 to 4.2. The
        // back edge moves from z = -1.25 to -3.65 while the counter stays put, so a building grows
        // away from its visitors.
        float width = 3.4f + 0.8f * style;
        float counterWidth = 3f + 0.3f * style;
        float back = CounterZ - 3f - 0.6f * style;
        const float counterZ = CounterZ;

        // The slab runs from 0.3 behind the back edge to 1.1 in front of the counter line; for
        // style 0 that is z = -1.55 to 2.85. Its upper face is at y = 0.14, the height the keeper
        // stands on.
        Add(t, "plot", PrimitiveShape.RoundedCube, new Vector3(0, 0.06f, (back + counterZ + 0.8f) * 0.5f), new Vector3(width + 1.2f, 0.16f, counterZ + 0.8f - back + 0.6f), s_Stone);
        // The cart is given the counter's width, the other bodies the full building width.
        float top = style switch
        {
            0 => Cart(t, theme, counterWidth, counterZ),
            1 => Kiosk(t, theme, width, back, counterZ),
            _ => House(t, theme, style, width, back, counterZ),
        };
        Counter(t, theme, counterWidth, counterZ);
        Sign(t, kind, theme, style, top, counterZ);
        if (style >= 3)
            Terrace(t, theme, width, counterZ);

        Transform keeper = Group(t, "storeKeeper", new Vector3(0, 0.14f, counterZ - 1f));
        Transform popup = Group(t, "popupMoney", new Vector3(counterWidth * 0.25f, 1.9f, counterZ));
        // Rises with the style because the sign below it grows too: at style 4 it is 3.8 above the
        // top, while the sign's rim ends about 2.5 above it.
        Group(t, "upgradeFlag", new Vector3(0, top + 2.6f + 0.3f * style, counterZ));
        // The height 1.4 is the upper face of the counter top (1.33 + 0.07), so the heap rests on
        // it; move both together. The till text shares its x and floats above.
        MoneyHeap.Build(t, new Vector3(-counterWidth * 0.28f, 1.4f, counterZ + 0.05f));
        var till = Text(t, "till", new Vector3(-counterWidth * 0.28f, 2.35f, counterZ + 0.3f), 0.55f, Color.FromHex(0xFFE066));
        till.Text = "0";
        ConfettiBurst.Build(t, "OpenEffect", new Vector3(0, top + 0.3f, counterZ * 0.5f), 2.6f + style * 0.4f);

        // The box stands on the ground and ends at the body's top, so the sign above it is
        // outside. In depth it reaches 0.6 past the back edge and the counter line. The helper
        // gets the same centre and size.
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, top * 0.5f, (back + counterZ) * 0.5f);
        collider.Size = new Vector3(width + 0.8f, top, counterZ - back + 1.2f);
        var helper = root.AddComponent<IslandShopConfigHelper>();
        helper.StoreKeeper = keeper;
        helper.PopupMoney = popup;
        // The keeper walks two units to the side while cooking; a cart's counter is too short for that.
        helper.CookingAnimationEnable = style >= 1;
        helper.BoundsCenter = collider.Center;
        helper.BoundsSize = collider.Size;
        return root;
    }

    // A cart with wheels under a striped parasol.
    private static float Cart(Transform t, ShopTheme theme, float width, float counterZ)
    {
        // The 90° turn about Z points the axles along X, so the wheels roll forwards and
        // backwards.
        Add(t, "wheelL", PrimitiveShape.Cylinder, new Vector3(-width * 0.42f, 0.5f, counterZ - 0.6f), new Vector3(0.8f, 0.14f, 0.8f), s_Dark, new Vector3(0, 0, 90));
        Add(t, "wheelR", PrimitiveShape.Cylinder, new Vector3(width * 0.42f, 0.5f, counterZ - 0.6f), new Vector3(0.8f, 0.14f, 0.8f), s_Dark, new Vector3(0, 0, 90));
        Add(t, "pole", PrimitiveShape.Cylinder, new Vector3(0, 2.2f, counterZ - 0.9f), new Vector3(0.12f, 2.2f, 0.12f), Color.White);
        Add(t, "parasol", PrimitiveShape.Cone, new Vector3(0, 3.3f, counterZ - 0.5f), new Vector3(width + 0.6f, 0.7f, width * 0.9f), theme.Main);
        Add(t, "parasolTrim", PrimitiveShape.Torus, new Vector3(0, 2.98f, counterZ - 0.5f), new Vector3(width + 0.55f, 0.3f, width * 0.88f), theme.Trim);
        // The tip of the parasol: centre 3.3 plus half its height of 0.7.
        return 3.65f;
    }

    // A booth with a back wall, a striped awning and a flat roof.
    private static float Kiosk(Transform t, ShopTheme theme, float width, float back, float counterZ)
    {
        const float height = 3.3f;
        Add(t, "back", PrimitiveShape.RoundedCube, new Vector3(0, height * 0.5f + 0.1f, back + 0.2f), new Vector3(width, height, 0.4f), theme.Wall);
        Add(t, "header", PrimitiveShape.RoundedCube, new Vector3(0, height + 0.7f, back + 0.3f), new Vector3(width * 0.8f, 0.8f, 0.3f), theme.Main);
        Add(t, "postL", PrimitiveShape.Cylinder, new Vector3(-width * 0.5f + 0.15f, height * 0.5f, counterZ), new Vector3(0.2f, height, 0.2f), s_Wood);
        Add(t, "postR", PrimitiveShape.Cylinder, new Vector3(width * 0.5f - 0.15f, height * 0.5f, counterZ), new Vector3(0.2f, height, 0.2f), s_Wood);
        // Covers the depth from the back wall to the posts and ends at z = 2.25 in front, about
        // where the awning is hung.
        Add(t, "roof", PrimitiveShape.RoundedCube, new Vector3(0, height + 0.2f, (counterZ + back) * 0.5f + 0.2f), new Vector3(width + 0.4f, 0.3f, counterZ - back + 0.6f), theme.Trim.Shade(-0.05f));
        Awning(t, theme, width + 0.3f, new Vector3(0, height - 0.1f, counterZ + 0.55f), 5);
        // The top edge of the header: centre at height + 0.7 plus half of its 0.8, which gives
        // 4.4.
        return height + 1.1f;
    }

    // Walls with windows and a door, a roof of the theme's kind; style 3 and 4 add an upper floor, 4 a tower and flags.
    private static float House(Transform t, ShopTheme theme, int style, float width, float backZ, float counterZ)
    {
        // Wall heights are 3, 3.35 and 3.7 for styles 2, 3 and 4.
        float height = 3f + 0.35f * (style - 2);
        // The walls stand behind the keeper, who works between them and the counter under the awning.
        float back = counterZ - 1.6f;
        // The front wall is fixed at z = 0.15, so the growing back edge goes wholly into wall
        // depth: 2.6, 3.2 and 3.8.
        float wallDepth = back - backZ;
        float wallZ = back - wallDepth * 0.5f;
        Add(t, "walls", PrimitiveShape.RoundedCube, new Vector3(0, height * 0.5f + 0.1f, wallZ), new Vector3(width, height, wallDepth), theme.Wall);
        // Windows sit in the side walls, mostly sunk in, with 0.07 showing outside.
        Add(t, "windowL", PrimitiveShape.RoundedCube, new Vector3(-width * 0.5f - 0.02f, height * 0.55f, wallZ), new Vector3(0.1f, 1f, 1.1f), s_Glass);
        Add(t, "windowR", PrimitiveShape.RoundedCube, new Vector3(width * 0.5f + 0.02f, height * 0.55f, wallZ), new Vector3(0.1f, 1f, 1.1f), s_Glass);
        Add(t, "base", PrimitiveShape.Cube, new Vector3(0, 0.3f, wallZ), new Vector3(width + 0.06f, 0.4f, wallDepth + 0.06f), theme.Main.Shade(-0.25f));
        // The awning hangs from the top of the wall, high enough for the keeper's hat.
        float awning = height + 0.25f;
        Awning(t, theme, width + 0.2f, new Vector3(0, awning, back + 0.75f), 6);
        Add(t, "awningPostL", PrimitiveShape.Cylinder, new Vector3(-width * 0.5f + 0.15f, awning * 0.5f, counterZ + 0.45f), new Vector3(0.16f, awning - 0.3f, 0.16f), s_Wood);
        Add(t, "awningPostR", PrimitiveShape.Cylinder, new Vector3(width * 0.5f - 0.15f, awning * 0.5f, counterZ + 0.45f), new Vector3(0.16f, awning - 0.3f, 0.16f), s_Wood);
        // The walls are centred 0.1 above half their height, so this is exactly their upper edge.
        float roofBase = height + 0.1f;
        float top = Roof(t, theme, theme.Roof, width, wallDepth, new Vector3(0, roofBase, wallZ));
        if (style >= 3)
        {
            // The upper floor is a smaller box, shifted left and back on the lower roof. Its base
            // is 0.2 above the wall top, level with the middle of a flat roof's slab.
            float upperWidth = width * 0.62f, upperDepth = wallDepth * 0.7f, upperHeight = 1.9f;
            float upperBase = roofBase + 0.2f;
            Add(t, "upper", PrimitiveShape.RoundedCube, new Vector3(-width * 0.12f, upperBase + upperHeight * 0.5f, wallZ - 0.2f), new Vector3(upperWidth, upperHeight, upperDepth), theme.Wall.Shade(-0.06f));
            Add(t, "upperWindow", PrimitiveShape.RoundedCube, new Vector3(-width * 0.12f, upperBase + upperHeight * 0.55f, wallZ - 0.2f + upperDepth * 0.5f + 0.02f), new Vector3(upperWidth * 0.6f, 0.8f, 0.1f), s_Glass);
            // A flat-roofed theme gets a peaked roof up here. The higher of both roofs becomes the
            // top, so the sign clears the whole building.
            top = Math.Max(top, Roof(t, theme, theme.Roof == ShopRoof.Flat ? ShopRoof.Peaked : theme.Roof, upperWidth, upperDepth, new Vector3(-width * 0.12f, upperBase + upperHeight, wallZ - 0.2f)));
        }
        if (style >= 4)
        {
            // The tower stands at the right rear corner. Its shaft ends at y = 5.2, where the cone
            // begins, and the cone's tip at 6.6 carries the flag; these heights are fixed and do
            // not follow the wall height.
            float towerX = width * 0.5f - 0.3f;
            Add(t, "tower", PrimitiveShape.Cylinder, new Vector3(towerX, 2.6f, wallZ - wallDepth * 0.5f + 0.3f), new Vector3(1.3f, 5.2f, 1.3f), theme.Main);
            Add(t, "towerTop", PrimitiveShape.Cone, new Vector3(towerX, 5.9f, wallZ - wallDepth * 0.5f + 0.3f), new Vector3(1.7f, 1.4f, 1.7f), theme.Trim);
            Flag(t, theme, new Vector3(towerX, 6.6f, wallZ - wallDepth * 0.5f + 0.3f));
            Flag(t, theme, new Vector3(-width * 0.5f, height + 0.6f, back));
            // Five bulbs from -0.45 to +0.45 of the width, in steps of 0.225; unlit, so shading
            // does not dim them.
            for (int i = 0; i < 5; i++)
                Add(t, "bulb", PrimitiveShape.Sphere, new Vector3(-width * 0.45f + i * width * 0.225f, height + 0.05f, back + 1.05f), new Vector3(0.18f), Color.FromHex(0xFFF3B0), lit: false);
            top = Math.Max(top, 6.8f);
        }
        return top;
    }

    /// <summary>
    /// Puts a roof on a box whose upper face is centred at the given point, and returns the height
    /// that later parts must clear. House calls it once for the main walls and again for the upper
    /// floor.
    /// </summary>
    private static float Roof(Transform t, ShopTheme theme, ShopRoof roof, float width, float depth, Vector3 at)
    {
        switch (roof)
        {
            case ShopRoof.Dome:
                // The sphere is centred on the wall top, so half of it, 0.275 of the width, rises
                // as the dome; the returned 0.3 leaves room for part of the knob.
                Add(t, "roof", PrimitiveShape.Sphere, at, new Vector3(width * 0.95f, width * 0.55f, depth * 0.95f), theme.Main);
                Add(t, "roofKnob", PrimitiveShape.Sphere, at + new Vector3(0, width * 0.27f, 0), new Vector3(0.4f), theme.Trim);
                return at.Y + width * 0.3f;
            case ShopRoof.Peaked:
                float side = width * 0.74f;
                // A cube turned 45° about Z makes the gable. Its diagonal is 0.74 × 1.414 ≈ 1.05
                // of the width, giving a slight overhang, and its upper edge is about 0.71 of a
                // side above the centre, where the ridge goes.
                Add(t, "roof", PrimitiveShape.Cube, at, new Vector3(side, side, depth + 0.5f), theme.Main, new Vector3(0, 0, 45));
                Add(t, "ridge", PrimitiveShape.Cylinder, at + new Vector3(0, side * 0.71f, 0), new Vector3(0.22f, depth + 0.6f, 0.22f), theme.Trim, new Vector3(90, 0, 0));
                return at.Y + side * 0.72f;
            case ShopRoof.Flat:
                Add(t, "roof", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.15f, 0), new Vector3(width + 0.3f, 0.3f, depth + 0.3f), theme.Main);
                Add(t, "parapet", PrimitiveShape.Cube, at + new Vector3(0, 0.4f, depth * 0.5f), new Vector3(width + 0.3f, 0.3f, 0.2f), theme.Trim);
                Add(t, "billboard", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.9f, 0), new Vector3(width * 0.6f, 1f, 0.3f), theme.Trim);
                return at.Y + 1.4f;
            // Takes ShopRoof.Awning and any value without a case of its own.
            default:
                Add(t, "roof", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.15f, 0), new Vector3(width + 0.3f, 0.3f, depth + 0.3f), theme.Trim);
                Awning(t, theme, width + 0.4f, at + new Vector3(0, 0.25f, depth * 0.5f + 0.4f), 6);
                Add(t, "header", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.9f, 0), new Vector3(width * 0.7f, 1f, 0.3f), theme.Main);
                return at.Y + 1.5f;
        }
    }

    // A striped canopy sloping down towards the front.
    private static void Awning(Transform t, ShopTheme theme, float width, Vector3 at, int stripes)
    {
        // Stripes are centred on their own slots: a kiosk's width of 4.5 in 5 stripes gives 0.9
        // each, at x = -1.8 to 1.8. An odd count puts the main colour at both ends.
        float stripe = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? theme.Main : theme.Trim;
            Add(t, "awning", PrimitiveShape.Cube, at + new Vector3(-width * 0.5f + stripe * (i + 0.5f), 0, 0), new Vector3(stripe, 0.08f, 1.3f), color, new Vector3(25, 0, 0));
        }
        // Tilting the 1.3 deep stripes by 25° brings their front edge about 0.27 down and 0.59
        // forward, so this bar covers it. Changing the angle or depth means moving the bar.
        Add(t, "awningEdge", PrimitiveShape.Capsule, at + new Vector3(0, -0.3f, 0.6f), new Vector3(0.3f, width, 0.3f), theme.Main, new Vector3(0, 0, 90));
    }

    private static void Counter(Transform t, ShopTheme theme, float width, float counterZ)
    {
        Add(t, "counter", PrimitiveShape.RoundedCube, new Vector3(0, 0.7f, counterZ), new Vector3(width * 0.94f, 1.2f, 0.9f), theme.Main.Shade(0.1f));
        Add(t, "counterTop", PrimitiveShape.RoundedCube, new Vector3(0, 1.33f, counterZ), new Vector3(width, 0.14f, 1.05f), s_Wood.Shade(0.15f));
        Add(t, "counterBand", PrimitiveShape.Cube, new Vector3(0, 0.95f, counterZ + 0.46f), new Vector3(width * 0.94f, 0.22f, 0.02f), theme.Trim);
    }

    // Carts and kiosks carry a big copy of their food on top; houses a round board with the food on it.
    private static void Sign(Transform t, string kind, ShopTheme theme, int style, float top, float counterZ)
    {
        // The copy of the food is sunk 0.1 into the top so that it does not hover, and is scaled
        // 1.6 on a cart and 1.9 on a kiosk.
        if (style < 2)
        {
            Transform mascot = Group(t, "sign", new Vector3(0, top - 0.1f, counterZ - 0.5f));
            FoodModel.Build(mascot, kind).Transform.LocalScale = new Vector3(1.6f + 0.3f * style);
            return;
        }
        // The board's size is 1.8, 2.05 and 2.3 for styles 2 to 4. Placing its centre 0.55 of that
        // above the top keeps its lower edge just clear of the roof.
        float size = 1.3f + 0.25f * style;
        // Leaning back a little, so the camera above sees the board rather than its edge.
        Transform sign = Group(t, "sign", new Vector3(0, top + size * 0.55f, 0), new Vector3(-20, 0, 0));
        Add(sign, "board", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(size, 0.16f, size), Color.White, new Vector3(90, 0, 0));
        Add(sign, "rim", PrimitiveShape.Torus, Vector3.Zero, new Vector3(size * 1.08f, size * 1.08f, 0.5f), theme.Main, new Vector3(90, 0, 0));
        var food = FoodModel.Build(sign, kind);
        // The board's face is at z = 0.08, so 0.12 puts the food in front of it. It is a child of
        // the sign and leans with it.
        food.Transform.LocalPosition = new Vector3(0, -size * 0.3f, 0.12f);
        food.Transform.LocalScale = new Vector3(size * 0.85f);
    }

    private static void Flag(Transform t, ShopTheme theme, Vector3 at)
    {
        Add(t, "flagPole", PrimitiveShape.Cylinder, at + new Vector3(0, 0.6f, 0), new Vector3(0.08f, 1.2f, 0.08f), Color.White);
        // A white trim would be lost against the white pole, so the main colour is used then.
        Add(t, "flag", PrimitiveShape.Cube, at + new Vector3(0.35f, 1f, 0), new Vector3(0.7f, 0.42f, 0.04f), theme.Trim == Color.White ? theme.Main : theme.Trim);
    }

    // Outdoor tables with parasols beside the shop.
    private static void Terrace(Transform t, ShopTheme theme, float width, float counterZ)
    {
        // One table on the left, level with the counter, its centre 0.4 outside the building's
        // side and so still on the slab, which reaches 0.6 out.
        var at = new Vector3(-(width * 0.5f + 0.4f), 0, counterZ);
        Add(t, "table", PrimitiveShape.Cylinder, at + new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.08f, 0.9f), Color.White);
        Add(t, "tableLeg", PrimitiveShape.Cylinder, at + new Vector3(0, 0.38f, 0), new Vector3(0.1f, 0.75f, 0.1f), s_Dark);
        Add(t, "tableParasol", PrimitiveShape.Cone, at + new Vector3(0, 2.2f, 0), new Vector3(1.8f, 0.5f, 1.8f), theme.Trim == Color.White ? theme.Main : theme.Trim);
        Add(t, "tablePole", PrimitiveShape.Cylinder, at + new Vector3(0, 1.45f, 0), new Vector3(0.06f, 1.5f, 0.06f), Color.White);
    }
}
