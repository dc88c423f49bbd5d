/*
 * Assembles a small food figure from coloured primitives under a new root object. The row overload
 * reduces a commodity's asset path to its kind and hands it to the string overload, whose switch
 * picks the parts. Offsets are part centres measured from the root, so a part whose centre height
 * is half its own height stands on the origin. Nothing is kept between calls; only the shared
 * colours are static.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The food of a commodity, about 0.7 units tall, resting on its origin. The kind is the commodity asset's last
/// name part ("…/Food/hotdog"); an unknown kind becomes a wrapped parcel in a colour of its own.
/// </summary>
public static class FoodModel
{
    /// <summary>
    /// Shared by the hotdog bun and both halves of the burger, so changing it recolours both foods.
    /// </summary>
    private static readonly Color s_Bun = Color.FromHex(0xE8A65A);
    /// <summary>
    /// Used for sushi rice, the bbq bone, dumplings and the cake's cream layer.
    /// </summary>
    private static readonly Color s_Cream = Color.FromHex(0xFFF4DC);
    private static readonly Color s_Cup = Color.FromHex(0xFFFFFF);

    /// <summary>
    /// Only the stem of the path matters here, so rows in different folders with the same last name
    /// part get the same food.
    /// </summary>
    public static GameObject Build(Transform? parent, DRCommodity row) => Build(parent, AssetStem(row.AssetPath));

    public static GameObject Build(Transform? parent, string kind)
    {
        // The kind becomes part of the root's name even when no case matches it.
        var food = Root(parent, "food_" + kind);
        Transform t = food.Transform;
        // String cases match exactly, including letter case, so "Hotdog" would fall through to the
        // parcel.
        switch (kind)
        {
            case "lemonade":
                // Centre 0.3 with height 0.6 makes the glass span 0 to 0.6, which is why the slice
                // at 0.6 sits on the rim.
                Add(t, "Glass", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.36f, 0.6f, 0.36f), Color.FromHex(0xFFE45C));
                Add(t, "Slice", PrimitiveShape.Cylinder, new Vector3(0.17f, 0.6f, 0), new Vector3(0.24f, 0.05f, 0.24f), Color.FromHex(0x9BE15D), new Vector3(0, 0, 70));
                Add(t, "Straw", PrimitiveShape.Cylinder, new Vector3(-0.06f, 0.72f, 0), new Vector3(0.05f, 0.4f, 0.05f), Color.FromHex(0xFF5D8F), new Vector3(0, 0, 15));
                break;
            case "hotdog":
                // The 90 degree turn about Z lays the capsule along X, so its Y size becomes the
                // length. The same turn is needed on all three parts to keep them parallel.
                Add(t, "Bun", PrimitiveShape.Capsule, new Vector3(0, 0.14f, 0), new Vector3(0.36f, 0.7f, 0.36f), s_Bun, new Vector3(0, 0, 90));
                Add(t, "Sausage", PrimitiveShape.Capsule, new Vector3(0, 0.26f, 0), new Vector3(0.2f, 0.82f, 0.2f), Color.FromHex(0xC2452D), new Vector3(0, 0, 90));
                // The sausage is centred at 0.26 with half thickness 0.1, so 0.36 puts the mustard
                // line right on its upper surface.
                Add(t, "Mustard", PrimitiveShape.Capsule, new Vector3(0, 0.36f, 0), new Vector3(0.06f, 0.6f, 0.06f), Color.FromHex(0xFFD21F), new Vector3(0, 0, 90));
                break;
            case "icecream":
                // Turning the cone 180 degrees about X points its tip down. Its wide end then lies
                // near 0.445, and the scoop, reaching down to 0.32, sinks into it without a gap.
                Add(t, "Cone", PrimitiveShape.Cone, new Vector3(0, 0.22f, 0), new Vector3(0.32f, 0.45f, 0.32f), Color.FromHex(0xE3A857), new Vector3(180, 0, 0));
                Add(t, "Scoop", PrimitiveShape.Sphere, new Vector3(0, 0.5f, 0), new Vector3(0.36f), Color.FromHex(0xFF9EC4));
                Add(t, "Top", PrimitiveShape.Sphere, new Vector3(0, 0.74f, 0), new Vector3(0.26f), Color.FromHex(0xB9F2E0));
                break;
            case "donut":
                Add(t, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.16f, 0), new Vector3(0.7f, 0.9f, 0.7f), Color.FromHex(0xD9955B), new Vector3(-60, 0, 0));
                // Icing shares the ring's tilt but is slightly narrower and flatter; the small
                // shift up and towards −Z lifts it out of the dough so that it shows.
                Add(t, "Icing", PrimitiveShape.Torus, new Vector3(0, 0.2f, -0.03f), new Vector3(0.66f, 0.5f, 0.66f), Color.FromHex(0xFF6FA8), new Vector3(-60, 0, 0));
                break;
            case "taco":
                // A flat disc turned 90 degrees about X stands on its edge. Its radius of 0.31
                // roughly equals the centre height, so it touches the ground.
                Add(t, "Shell", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.62f, 0.12f, 0.62f), Color.FromHex(0xF2C25B), new Vector3(90, 0, 0));
                Add(t, "Lettuce", PrimitiveShape.Capsule, new Vector3(0, 0.52f, 0), new Vector3(0.2f, 0.5f, 0.14f), Color.FromHex(0x6CCB4F), new Vector3(0, 0, 90));
                Add(t, "Tomato", PrimitiveShape.Sphere, new Vector3(0.12f, 0.56f, 0), new Vector3(0.12f), Color.FromHex(0xE8402F));
                break;
            case "ramen":
                Add(t, "Bowl", PrimitiveShape.Cone, new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.4f, 0.7f), Color.FromHex(0xE2483C), new Vector3(180, 0, 0));
                // The upturned cone's rim is at 0.4 and the broth's top at 0.405, so the liquid
                // surface lies just above the rim.
                Add(t, "Broth", PrimitiveShape.Cylinder, new Vector3(0, 0.39f, 0), new Vector3(0.64f, 0.03f, 0.64f), Color.FromHex(0xF7D28C));
                Add(t, "Egg", PrimitiveShape.Sphere, new Vector3(0.12f, 0.42f, 0.05f), new Vector3(0.16f, 0.08f, 0.16f), Color.FromHex(0xFFC93C));
                Add(t, "Chopsticks", PrimitiveShape.Cylinder, new Vector3(-0.1f, 0.55f, 0), new Vector3(0.04f, 0.6f, 0.04f), Color.FromHex(0x8D5A32), new Vector3(0, 0, 55));
                break;
            case "pizza":
                Add(t, "Slice", PrimitiveShape.Cone, new Vector3(0, 0.06f, 0), new Vector3(0.72f, 0.1f, 0.72f), Color.FromHex(0xF6C453));
                // The sauce peaks at 0.14 against 0.11 for the base, so it shows through; the
                // pepperoni is centred at that same 0.14.
                Add(t, "Sauce", PrimitiveShape.Cone, new Vector3(0, 0.1f, 0), new Vector3(0.62f, 0.08f, 0.62f), Color.FromHex(0xE04B2F));
                // Both slices carry the same name, so a lookup by name cannot tell them apart.
                Add(t, "Pepperoni", PrimitiveShape.Cylinder, new Vector3(0.12f, 0.14f, 0.05f), new Vector3(0.14f, 0.02f, 0.14f), Color.FromHex(0xA8261B));
                Add(t, "Pepperoni", PrimitiveShape.Cylinder, new Vector3(-0.1f, 0.14f, -0.1f), new Vector3(0.14f, 0.02f, 0.14f), Color.FromHex(0xA8261B));
                break;
            case "burger":
                // Layers are stacked by height: bottom bun to 0.13, patty 0.12 to 0.22, cheese
                // 0.215 to 0.245, lettuce 0.25 to 0.29. Changing one thickness means moving the
                // layers above it.
                Add(t, "Bottom", PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.6f, 0.12f, 0.6f), s_Bun);
                Add(t, "Patty", PrimitiveShape.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.64f, 0.1f, 0.64f), Color.FromHex(0x7A3E1D));
                // The 45 degree turn pushes the square's corners out to about 0.42 from the
                // centre, past the patty's radius of 0.32, so they stick out.
                Add(t, "Cheese", PrimitiveShape.Cube, new Vector3(0, 0.23f, 0), new Vector3(0.6f, 0.03f, 0.6f), Color.FromHex(0xFFC928), new Vector3(0, 45, 0));
                Add(t, "Lettuce", PrimitiveShape.Cylinder, new Vector3(0, 0.27f, 0), new Vector3(0.66f, 0.04f, 0.66f), Color.FromHex(0x6CCB4F));
                Add(t, "Top", PrimitiveShape.Sphere, new Vector3(0, 0.34f, 0), new Vector3(0.6f, 0.34f, 0.6f), s_Bun);
                break;
            case "sushi":
                Add(t, "Rice", PrimitiveShape.RoundedCube, new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.22f, 0.3f), s_Cream);
                Add(t, "Fish", PrimitiveShape.RoundedCube, new Vector3(0, 0.26f, 0), new Vector3(0.56f, 0.1f, 0.34f), Color.FromHex(0xFF8055));
                // The band is 0.36 deep against 0.34 for the fish and 0.3 for the rice, and rises
                // to 0.35 above the fish's 0.31, so it appears wrapped around both.
                Add(t, "Nori", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.12f, 0.3f, 0.36f), Color.FromHex(0x24402E));
                break;
            case "coffee":
                Add(t, "Cup", PrimitiveShape.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.44f, 0.44f, 0.44f), s_Cup);
                // The foam spans 0.435 to 0.455 while the cup ends at 0.44, leaving a thin layer
                // visible on top.
                Add(t, "Foam", PrimitiveShape.Cylinder, new Vector3(0, 0.445f, 0), new Vector3(0.4f, 0.02f, 0.4f), Color.FromHex(0xC98C5A));
                Add(t, "Handle", PrimitiveShape.Torus, new Vector3(0.24f, 0.24f, 0), new Vector3(0.22f, 0.4f, 0.22f), s_Cup, new Vector3(90, 0, 0));
                Add(t, "Saucer", PrimitiveShape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.62f, 0.03f, 0.62f), Color.FromHex(0xE8E8F0));
                break;
            case "bakery":
                Add(t, "Croissant", PrimitiveShape.Capsule, new Vector3(0, 0.16f, 0), new Vector3(0.34f, 0.62f, 0.34f), Color.FromHex(0xE4A24C), new Vector3(0, 0, 90));
                // The two horns mirror each other: X offset, yaw and roll change sign together, so
                // edit them as a pair.
                Add(t, "HornLeft", PrimitiveShape.Cone, new Vector3(-0.3f, 0.12f, 0.08f), new Vector3(0.2f, 0.26f, 0.2f), Color.FromHex(0xD18B3A), new Vector3(0, 30, 100));
                Add(t, "HornRight", PrimitiveShape.Cone, new Vector3(0.3f, 0.12f, 0.08f), new Vector3(0.2f, 0.26f, 0.2f), Color.FromHex(0xD18B3A), new Vector3(0, -30, -100));
                break;
            case "smoothie":
                // Flipped like the ice cream cone, this one has its wide end at 0.6, exactly where
                // the lid is centred.
                Add(t, "Cup", PrimitiveShape.Cone, new Vector3(0, 0.3f, 0), new Vector3(0.42f, 0.6f, 0.42f), Color.FromHex(0xB26DF2), new Vector3(180, 0, 0));
                Add(t, "Lid", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(0.42f, 0.18f, 0.42f), Color.FromHex(0xFFFFFF, 0.9f));
                Add(t, "Straw", PrimitiveShape.Cylinder, new Vector3(0.04f, 0.8f, 0), new Vector3(0.05f, 0.36f, 0.05f), Color.FromHex(0x3ED1B0));
                break;
            case "bbq":
                Add(t, "Plate", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.7f, 0.04f, 0.7f), Color.FromHex(0xF0F0F4));
                Add(t, "Ribs", PrimitiveShape.RoundedCube, new Vector3(0, 0.12f, 0), new Vector3(0.52f, 0.16f, 0.3f), Color.FromHex(0x9C3B1B));
                // Lies along Z, where its 0.5 length exceeds the ribs' 0.3 depth, so both ends
                // stick out.
                Add(t, "Bone", PrimitiveShape.Capsule, new Vector3(0, 0.2f, 0), new Vector3(0.06f, 0.5f, 0.06f), s_Cream, new Vector3(90, 0, 0));
                break;
            case "dumpling":
                Add(t, "Basket", PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 0.7f), Color.FromHex(0xC89B5E));
                // Each dumpling's underside is at 0.16, a little below the basket's top at 0.2, so
                // they look nestled in.
                Add(t, "Dumpling", PrimitiveShape.Sphere, new Vector3(-0.14f, 0.26f, 0), new Vector3(0.26f, 0.2f, 0.26f), s_Cream);
                Add(t, "Dumpling", PrimitiveShape.Sphere, new Vector3(0.14f, 0.26f, 0.06f), new Vector3(0.26f, 0.2f, 0.26f), s_Cream);
                Add(t, "Dumpling", PrimitiveShape.Sphere, new Vector3(0, 0.26f, -0.14f), new Vector3(0.26f, 0.2f, 0.26f), s_Cream);
                break;
            case "seafood":
                // The body lies along Z, and the claws at Z 0.28 mark its +Z end as the front.
                Add(t, "Body", PrimitiveShape.Capsule, new Vector3(0, 0.14f, 0), new Vector3(0.3f, 0.6f, 0.26f), Color.FromHex(0xE8452E), new Vector3(90, 0, 0));
                Add(t, "ClawLeft", PrimitiveShape.Sphere, new Vector3(-0.22f, 0.16f, 0.28f), new Vector3(0.18f, 0.12f, 0.26f), Color.FromHex(0xF05A3C));
                Add(t, "ClawRight", PrimitiveShape.Sphere, new Vector3(0.22f, 0.16f, 0.28f), new Vector3(0.18f, 0.12f, 0.26f), Color.FromHex(0xF05A3C));
                break;
            case "cake":
                Add(t, "Bottom", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.66f, 0.24f, 0.66f), Color.FromHex(0xFFB3C8));
                // The cream is 0.02 wider than the bottom tier and overlaps both tiers slightly,
                // hiding the seam between them.
                Add(t, "Cream", PrimitiveShape.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.68f, 0.04f, 0.68f), s_Cream);
                Add(t, "Top", PrimitiveShape.Cylinder, new Vector3(0, 0.36f, 0), new Vector3(0.46f, 0.2f, 0.46f), Color.FromHex(0xFF8FB1));
                Add(t, "Cherry", PrimitiveShape.Sphere, new Vector3(0, 0.52f, 0), new Vector3(0.14f), Color.FromHex(0xD81E3A));
                break;
            default:
                // The colour is derived from the kind's name, so no new case is needed for a new
                // commodity to show something.
                Add(t, "Parcel", PrimitiveShape.RoundedCube, new Vector3(0, 0.2f, 0), new Vector3(0.44f, 0.4f, 0.44f), ModelColors.FromName(kind));
                // The band is 0.02 wider and taller than the parcel, which keeps their faces from
                // coinciding and flickering.
                Add(t, "Band", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.46f, 0.42f, 0.08f), Color.White);
                break;
        }
        return food;
    }
}
