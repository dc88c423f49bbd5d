/*
 * Builds each prop from scaled primitives with fixed proportions, under the parent the caller
 * gives. Positions are in that parent's space, which lets one pier design face two ways: the
 * caller turns the parent. Palm makes a group of its own and scales that, while Bush, Tree and
 * Rock multiply their offsets and dimensions by size. Nothing here checks for free room;
 * IslandDressing picks the spots, sizes and seeds.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>The island's small set pieces: palms, flower beds, rocks, beach umbrellas, a lighthouse, a pier with its ferry, the airship's mast.</summary>
public static class IslandProps
{
    private static readonly Color s_Trunk = Color.FromHex(0x9C6B43);
    private static readonly Color s_Leaf = Color.FromHex(0x2E9C4F);
    private static readonly Color s_LeafLight = Color.FromHex(0x48B866);
    private static readonly Color s_Wood = Color.FromHex(0xB08968);
    private static readonly Color s_Rock = Color.FromHex(0xA3ABB5);
    /// <summary>
    /// Bush indexes this by seed modulo its length, so the seed must not be negative.
    /// </summary>
    private static readonly Color[] s_Flowers = [Color.FromHex(0xFF6B9A), Color.FromHex(0xFFD93D), Color.FromHex(0xFFFFFF), Color.FromHex(0xB983FF), Color.FromHex(0xFF9F45)];

    public static void Palm(Transform parent, Vector3 at, float size, float lean)
    {
        // 57 is roughly 180 / pi, so lean is in radians and turns the palm about its upright axis:
        // 0.7 gives about 40 degrees. The slant of the trunk itself is fixed below.
        Transform palm = Group(parent, "Palm", at, new Vector3(0, lean * 57f, 0));
        palm.LocalScale = new Vector3(size);
        Add(palm, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.42f, 2.2f, 0.42f), s_Trunk, new Vector3(0, 0, 6));
        // Starts near 2.15, just under the lower piece's end at about 2.2, which hides the joint
        // where the slant grows from 6 to 12 degrees.
        Add(palm, "TrunkTop", PrimitiveShape.Cylinder, new Vector3(0.25f, 3.1f, 0), new Vector3(0.34f, 1.9f, 0.34f), s_Trunk.Shade(0.1f), new Vector3(0, 0, 12));
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 72f;
            float radians = angle * MathF.PI / 180f;
            // Sine on X and cosine on Z match a turn about Y, so each leaf's long Z axis points
            // the way it is moved. Moved out 1.1 with a half length of 1.3, the leaves overlap at
            // the crown.
            var direction = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
            Add(palm, "Leaf", PrimitiveShape.Sphere, new Vector3(0.45f, 4f, 0) + direction * 1.1f + new Vector3(0, -0.25f, 0), new Vector3(0.9f, 0.22f, 2.6f),
                i % 2 == 0 ? s_Leaf : s_LeafLight, new Vector3(18, angle, 0));
        }
        Add(palm, "Coconuts", PrimitiveShape.Sphere, new Vector3(0.45f, 3.8f, 0), new Vector3(0.6f), Color.FromHex(0x6D4C41));
    }

    public static void Bush(Transform parent, Vector3 at, float size, int seed)
    {
        // With its middle at 0.45 and a half height of 0.55, the bush sinks 0.1 (times size) into
        // the ground and shows no gap.
        Add(parent, "Bush", PrimitiveShape.Sphere, at + new Vector3(0, 0.45f * size, 0), new Vector3(1.6f, 1.1f, 1.4f) * size, seed % 2 == 0 ? s_Leaf : s_LeafLight);
        Add(parent, "Flower", PrimitiveShape.Sphere, at + new Vector3(0.35f, 0.9f, 0.3f) * size, new Vector3(0.32f) * size, s_Flowers[seed % s_Flowers.Length], lit: false);
        // Two places on in five colours, so the flowers of one bush differ: seed 4 takes entries 4
        // and 1.
        Add(parent, "Flower", PrimitiveShape.Sphere, at + new Vector3(-0.4f, 0.75f, -0.2f) * size, new Vector3(0.28f) * size, s_Flowers[(seed + 2) % s_Flowers.Length], lit: false);
    }

    /// <summary>A round leafy tree, a change from the palms inland.</summary>
    public static void Tree(Transform parent, Vector3 at, float size, int seed)
    {
        Add(parent, "TreeTrunk", PrimitiveShape.Cylinder, at + new Vector3(0, 0.9f, 0) * size, new Vector3(0.4f, 1.8f, 0.4f) * size, s_Trunk);
        Add(parent, "TreeCrown", PrimitiveShape.Sphere, at + new Vector3(0, 2.5f, 0) * size, new Vector3(2.4f, 2.2f, 2.4f) * size, seed % 2 == 0 ? s_Leaf : s_LeafLight);
        // Takes the green the crown did not, so the two spheres stay distinct. It starts at 2.75,
        // well inside the crown, which ends at 3.6.
        Add(parent, "TreeCrownTop", PrimitiveShape.Sphere, at + new Vector3(0.3f, 3.4f, -0.2f) * size, new Vector3(1.5f, 1.3f, 1.5f) * size, (seed % 2 == 0 ? s_LeafLight : s_Leaf).Shade(0.08f));
    }

    public static void Rock(Transform parent, Vector3 at, float size, float turn)
    {
        // The position is the middle of the stone, not its foot, so about half of it lies below
        // that height. The turn spins the rock alone; the pebble stays on the same side.
        Add(parent, "Rock", PrimitiveShape.Sphere, at, new Vector3(2f, 1.1f, 1.5f) * size, s_Rock, new Vector3(0, turn, 8));
        Add(parent, "Pebble", PrimitiveShape.Sphere, at + new Vector3(1.1f, -0.2f, 0.6f) * size, new Vector3(0.9f, 0.5f, 0.8f) * size, s_Rock.Shade(0.15f));
    }

    public static void BeachUmbrella(Transform parent, Vector3 at, Color color)
    {
        // The pole ends at 2.2, inside the cone that starts at 2.0, so the two join without a gap.
        Add(parent, "UmbrellaPole", PrimitiveShape.Cylinder, at + new Vector3(0, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), Color.White);
        Add(parent, "Umbrella", PrimitiveShape.Cone, at + new Vector3(0, 2.3f, 0), new Vector3(2.6f, 0.6f, 2.6f), color);
        Add(parent, "Towel", PrimitiveShape.RoundedCube, at + new Vector3(1.1f, 0.05f, 0.3f), new Vector3(0.9f, 0.06f, 1.9f), color.Shade(0.45f), new Vector3(0, 20, 0));
    }

    public static void Lighthouse(Transform parent, Vector3 at)
    {
        Add(parent, "LighthouseBase", PrimitiveShape.Cylinder, at + new Vector3(0, 0.4f, 0), new Vector3(3.4f, 0.8f, 3.4f), s_Rock);
        // The bands stack from the base's top at 0.8, with middles at 1.6, 3.2, 4.8 and 6.4, and
        // narrow from 2.2 to 1.66. Lamp and roof have fixed heights, so a change to the bands
        // means moving them too.
        for (int i = 0; i < 4; i++)
            Add(parent, "LighthouseBand", PrimitiveShape.Cylinder, at + new Vector3(0, 1.6f + i * 1.6f, 0), new Vector3(2.2f - i * 0.18f, 1.6f, 2.2f - i * 0.18f), i % 2 == 0 ? Color.White : Color.FromHex(0xE84A3C));
        Add(parent, "LighthouseLamp", PrimitiveShape.Cylinder, at + new Vector3(0, 8f, 0), new Vector3(1.3f, 1f, 1.3f), Color.FromHex(0xFFF3B0), lit: false);
        Add(parent, "LighthouseRoof", PrimitiveShape.Cone, at + new Vector3(0, 9.1f, 0), new Vector3(1.9f, 1.2f, 1.9f), Color.FromHex(0xE84A3C));
    }

    /// <summary>A wooden pier running from the beach out to sea along −Z, with a ferry moored at its head.</summary>
    public static void Pier(Transform parent, Vector3 from, float length)
    {
        // The given point is the shore end, while a box is placed by its middle, hence half the
        // length.
        Vector3 middle = from + new Vector3(0, 0, -length * 0.5f);
        Add(parent, "PierDeck", PrimitiveShape.Cube, middle + new Vector3(0, -0.05f, 0), new Vector3(3.2f, 0.25f, length), s_Wood);
        for (int i = 0; i <= 4; i++)
        {
            // Five pairs with both ends included: a length of 12 puts them 3 apart. Their height
            // is fixed while the deck follows from.Y, so the parts line up for the 0 that both
            // callers pass.
            float z = from.Z - i * length / 4f;
            Add(parent, "PierPost", PrimitiveShape.Cylinder, new Vector3(from.X - 1.5f, -0.4f, z), new Vector3(0.3f, 1.2f, 0.3f), s_Wood.Shade(-0.25f));
            Add(parent, "PierPost", PrimitiveShape.Cylinder, new Vector3(from.X + 1.5f, -0.4f, z), new Vector3(0.3f, 1.2f, 0.3f), s_Wood.Shade(-0.25f));
        }
        Vector3 boat = from + new Vector3(3.6f, -0.5f, -length + 1.5f);
        // Turned 90 degrees about X, the capsule lies along Z, so its Y scale is the length and
        // its Z scale the height. The stripe's 0.6 is thus a thin band, slightly wider than the
        // hull so that it shows.
        Add(parent, "FerryHull", PrimitiveShape.Capsule, boat, new Vector3(4.2f, 7.5f, 2.6f), Color.White, new Vector3(90, 0, 0));
        Add(parent, "FerryStripe", PrimitiveShape.Capsule, boat + new Vector3(0, 0.25f, 0), new Vector3(4.3f, 7.6f, 0.6f), Color.FromHex(0x2F6FB5), new Vector3(90, 0, 0));
        Add(parent, "FerryCabin", PrimitiveShape.RoundedCube, boat + new Vector3(0, 1.3f, 0.4f), new Vector3(1.6f, 1.1f, 2.6f), Color.FromHex(0xFFD93D));
        Add(parent, "FerryFunnel", PrimitiveShape.Cylinder, boat + new Vector3(0, 2.2f, -0.4f), new Vector3(0.6f, 0.9f, 0.6f), Color.FromHex(0xE84A3C));
    }

    /// <summary>The mast the money airship moors at, its top just under the ship's flying height.</summary>
    public static void MooringMast(Transform parent, Vector3 home)
    {
        // Drops the height of home, so the mast stands at ground level whatever height the ship's
        // home has.
        var ground = new Vector3(home.X, 0, home.Z);
        Add(parent, "MastDeck", PrimitiveShape.Cylinder, ground + new Vector3(0, -0.2f, 0), new Vector3(5f, 0.5f, 5f), s_Wood);
        Add(parent, "MastDeckMark", PrimitiveShape.Cylinder, ground + new Vector3(0, 0.07f, 0), new Vector3(2.4f, 0.04f, 2.4f), Color.FromHex(0xFFC928));
        // Set 2.3 from the centre, just inside the deck's radius of 2.5, which keeps the marked
        // middle free.
        Add(parent, "Mast", PrimitiveShape.Cylinder, ground + new Vector3(0, 1.3f, -2.3f), new Vector3(0.35f, 2.6f, 0.35f), Color.FromHex(0xE84A3C));
        Add(parent, "MastTop", PrimitiveShape.Sphere, ground + new Vector3(0, 2.7f, -2.3f), new Vector3(0.6f), Color.FromHex(0xFFC928));
        // Reaches from 0 down to -1.2, below the sea's surface at -0.8, so the deck has a support
        // even where it stands over water.
        Add(parent, "MastPost", PrimitiveShape.Cylinder, ground + new Vector3(0, -0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), s_Wood.Shade(-0.25f));
    }
}
