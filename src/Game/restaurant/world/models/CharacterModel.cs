/*
 * Builds a figure from primitive shapes according to a CharacterLook. The overloads of Build
 * narrow a row to its asset stem and the stem to a look, and the last one stacks the parts upwards
 * from the ground: legs, body, arms, head. Each limb is a group placed at its joint with the shape
 * hanging below, so turning the group swings the limb. Hat and extras are added once the head
 * exists, and CharacterWalk finally receives the four limb groups.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// A store keeper, visitor or other island figure from its character row: a chibi figure about 2.5 units tall,
/// facing +Z, standing on its origin. The pivots "legL", "legR", "armL" and "armR" swing; the
/// <see cref="CharacterWalk"/> on the root swings them while <see cref="CharacterWalk.Walking"/> is set.
/// </summary>
public static class CharacterModel
{
    private static readonly Color s_Eye = Color.FromHex(0x2A2F4A);

    public static GameObject Build(Transform? parent, DRCharactor row) => Build(parent, AssetStem(row.AssetPath));

    public static GameObject Build(Transform? parent, string stem) => Build(parent, stem, CharacterLooks.For(stem));

    /// <summary>
    /// Here the stem only names the root object; the look alone decides the appearance, so a caller
    /// can pass one that is not in the table.
    /// </summary>
    public static GameObject Build(Transform? parent, string stem, CharacterLook look)
    {
        var root = Root(parent, "charactor_" + stem);
        Transform t = root.Transform;
        // Height stretches the legs, body and arms, girth widens the body and moves the limbs
        // outwards. The head takes neither, so short figures have relatively large heads.
        float h = look.Height, g = look.Girth;
        // Hip height is also the leg length, which keeps the feet on the ground at any height. For
        // visitor_kid, with height 0.72, it is 0.54.
        float hip = 0.75f * h;
        Transform legL = Leg(t, "legL", new Vector3(-0.17f * g, hip, 0), hip, look.Trousers);
        Transform legR = Leg(t, "legR", new Vector3(0.17f * g, hip, 0), hip, look.Trousers);

        // 1.75 for a figure of height 1 and 1.26 for visitor_kid. The body capsule is slightly
        // longer than the span from hip to here, so it overlaps the legs and the head.
        float bodyTop = hip + 1.0f * h;
        Add(t, "body", PrimitiveShape.Capsule, new Vector3(0, hip + 0.5f * h, 0), new Vector3(1.4f * g, 1.1f * h, 1.16f * g), look.Shirt);
        if (look.Apron)
            Add(t, "apron", PrimitiveShape.RoundedCube, new Vector3(0, hip + 0.38f * h, 0.3f * g), new Vector3(0.52f * g, 0.62f * h, 0.08f), Color.White);
        // The shoulders move out with girth plus a fixed 0.08: 0.44 from the middle at girth 1,
        // about 0.57 at 1.35.
        Transform armL = Arm(t, "armL", new Vector3(-(0.36f * g + 0.08f), bodyTop - 0.18f * h, 0), h, look.Shirt);
        Transform armR = Arm(t, "armR", new Vector3(0.36f * g + 0.08f, bodyTop - 0.18f * h, 0), h, look.Shirt);

        // The face has a radius of 0.4, so raising its centre by 0.36 sinks it 0.04 into the body
        // and leaves no gap at the neck. At height 1 the centre is at 2.11 and the top of the face
        // at about 2.5.
        float headY = bodyTop + 0.36f;
        Transform head = Group(t, "head", new Vector3(0, headY, 0));
        Add(head, "face", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.8f), look.Skin);
        Add(head, "eyeL", PrimitiveShape.Sphere, new Vector3(-0.14f, 0.04f, 0.35f), new Vector3(0.1f, 0.13f, 0.08f), s_Eye);
        Add(head, "eyeR", PrimitiveShape.Sphere, new Vector3(0.14f, 0.04f, 0.35f), new Vector3(0.1f, 0.13f, 0.08f), s_Eye);
        // The hair is a little larger than the face but set back, so the face still shows in
        // front. Bald gets side tufts from AddHat instead, and a helmet takes the hair's place.
        if (look.Hat is not (CharacterHat.Bald or CharacterHat.Helmet))
            Add(head, "hair", PrimitiveShape.Sphere, new Vector3(0, 0.1f, -0.06f), new Vector3(0.86f, 0.72f, 0.8f), look.Hair);
        AddHat(head, look);
        AddExtra(t, head, look, hip, bodyTop);
        // Needs all four limb groups, which must stay the pivots and not the shapes inside them,
        // or the limbs would turn about their middles.
        root.AddComponent<CharacterWalk>().SetLimbs(legL, legR, armL, armR);
        return root;
    }

    /// <summary>
    /// The pivot is the hip; the capsule's centre hangs half a length below it. The extra 0.1
    /// reaches 0.05 into the body and 0.05 below the ground.
    /// </summary>
    private static Transform Leg(Transform parent, string name, Vector3 pivot, float length, Color color)
    {
        Transform leg = Group(parent, name, pivot);
        Add(leg, "leg", PrimitiveShape.Capsule, new Vector3(0, -length * 0.5f, 0), new Vector3(0.54f, length + 0.1f, 0.54f), color);
        return leg;
    }

    /// <summary>
    /// The pivot is the shoulder. The sleeve starts 0.05 of the height above it and ends 0.61
    /// below, so it stays joined to the body as it swings.
    /// </summary>
    private static Transform Arm(Transform parent, string name, Vector3 pivot, float height, Color sleeve)
    {
        Transform arm = Group(parent, name, pivot);
        Add(arm, "sleeve", PrimitiveShape.Capsule, new Vector3(0, -0.28f * height, 0), new Vector3(0.38f, 0.66f * height, 0.38f), sleeve);
        return arm;
    }

    /// <summary>
    /// Positions are relative to the head's centre, so they need no height or girth. None has no
    /// case and adds nothing.
    /// </summary>
    private static void AddHat(Transform head, CharacterLook look)
    {
        Color c = look.HatColor;
        switch (look.Hat)
        {
            case CharacterHat.Chef:
                Add(head, "hat", PrimitiveShape.Cylinder, new Vector3(0, 0.44f, 0), new Vector3(0.54f, 0.34f, 0.54f), c);
                // The puff begins at 0.46, below the top of the cylinder at 0.61, so the two parts
                // join without a gap.
                Add(head, "hatPuff", PrimitiveShape.Sphere, new Vector3(0, 0.66f, 0), new Vector3(0.7f, 0.4f, 0.7f), c);
                break;
            case CharacterHat.Cap:
                Add(head, "hat", PrimitiveShape.Sphere, new Vector3(0, 0.24f, 0), new Vector3(0.84f, 0.5f, 0.84f), c);
                Add(head, "brim", PrimitiveShape.Cylinder, new Vector3(0, 0.22f, 0.34f), new Vector3(0.5f, 0.04f, 0.4f), c.Shade(-0.2f));
                break;
            case CharacterHat.SunHat:
                Add(head, "brim", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(1.4f, 0.04f, 1.4f), c);
                Add(head, "hat", PrimitiveShape.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.62f, 0.26f, 0.62f), c);
                // Slightly wider than the crown, 0.64 against 0.62, or it would vanish inside it;
                // the sailor's band does the same.
                Add(head, "band", PrimitiveShape.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.64f, 0.08f, 0.64f), look.Shirt);
                break;
            case CharacterHat.Beret:
                Add(head, "hat", PrimitiveShape.Sphere, new Vector3(0.06f, 0.34f, 0), new Vector3(0.92f, 0.26f, 0.9f), c, new Vector3(0, 0, -12));
                break;
            case CharacterHat.Wizard:
                Add(head, "brim", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(1.15f, 0.05f, 1.15f), c);
                // The cone is 0.96 high around 0.78, so its base sits at 0.3, the height of the
                // brim.
                Add(head, "hat", PrimitiveShape.Cone, new Vector3(0, 0.78f, 0), new Vector3(0.72f, 0.96f, 0.72f), c, new Vector3(0, 0, 8));
                Add(head, "star", PrimitiveShape.Sphere, new Vector3(0.02f, 0.7f, 0.28f), new Vector3(0.14f), Color.FromHex(0xFFE066), lit: false);
                break;
            case CharacterHat.Sailor:
                Add(head, "hat", PrimitiveShape.Cylinder, new Vector3(0, 0.38f, 0), new Vector3(0.74f, 0.2f, 0.74f), c);
                Add(head, "band", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.76f, 0.06f, 0.76f), Color.FromHex(0x1F3C88));
                break;
            case CharacterHat.Bun:
                // Coloured by HatColor, not Hair; visitor_grandma sets both to the same value so
                // that they match.
                Add(head, "bun", PrimitiveShape.Sphere, new Vector3(0, 0.42f, -0.18f), new Vector3(0.38f), c);
                break;
            case CharacterHat.Helmet:
                Add(head, "hat", PrimitiveShape.Sphere, new Vector3(0, 0.14f, -0.02f), new Vector3(0.9f, 0.66f, 0.88f), c);
                break;
            case CharacterHat.Bald:
                Add(head, "hairL", PrimitiveShape.Sphere, new Vector3(-0.36f, 0.02f, -0.06f), new Vector3(0.2f, 0.3f, 0.4f), look.Hair);
                Add(head, "hairR", PrimitiveShape.Sphere, new Vector3(0.36f, 0.02f, -0.06f), new Vector3(0.2f, 0.3f, 0.4f), look.Hair);
                break;
        }
    }

    /// <summary>
    /// Takes both transforms because worn items hang on the root, placed by hip and bodyTop, while
    /// face items hang on the head and follow its centre. Positive z is the front of the figure,
    /// negative z its back.
    /// </summary>
    private static void AddExtra(Transform t, Transform head, CharacterLook look, float hip, float bodyTop)
    {
        float g = look.Girth;
        switch (look.Extra)
        {
            case CharacterExtra.Backpack:
                Add(t, "backpack", PrimitiveShape.RoundedCube, new Vector3(0, hip + 0.55f * look.Height, -0.36f * g), new Vector3(0.56f, 0.64f * look.Height, 0.3f), look.HatColor.Shade(-0.15f));
                break;
            case CharacterExtra.Tie:
                Add(t, "tie", PrimitiveShape.Cube, new Vector3(0, bodyTop - 0.3f, 0.33f * g), new Vector3(0.1f, 0.44f, 0.04f), Color.FromHex(0xD7263D));
                break;
            case CharacterExtra.Camera:
                Add(t, "camera", PrimitiveShape.RoundedCube, new Vector3(0, bodyTop - 0.42f, 0.36f * g), new Vector3(0.34f, 0.22f, 0.14f), Color.FromHex(0x2B2D42));
                // Turned 90 degrees about X so that the lens points forward out of the camera.
                Add(t, "lens", PrimitiveShape.Cylinder, new Vector3(0, bodyTop - 0.42f, 0.45f * g), new Vector3(0.14f, 0.1f, 0.14f), Color.FromHex(0x9FB4C7), new Vector3(90, 0, 0));
                break;
            case CharacterExtra.Surfboard:
                Add(t, "surfboard", PrimitiveShape.Capsule, new Vector3(0.62f * g, hip + 0.3f, -0.12f), new Vector3(0.8f, 2.1f, 0.14f), Color.FromHex(0xFFE066), new Vector3(0, 90, 8));
                // The board above is turned 90 degrees about Y, but this cube is not: its size is
                // already given with the thin side along X and the wide side along Z.
                Add(t, "stripe", PrimitiveShape.Cube, new Vector3(0.62f * g, hip + 0.3f, -0.12f), new Vector3(0.16f, 1.6f, 0.42f), Color.FromHex(0xFF5D8F), new Vector3(0, 0, 8));
                break;
            case CharacterExtra.Mask:
                Add(head, "mask", PrimitiveShape.RoundedCube, new Vector3(0, 0.06f, 0.36f), new Vector3(0.6f, 0.26f, 0.12f), Color.FromHex(0x7FDBFF, 0.85f));
                Add(head, "snorkel", PrimitiveShape.Cylinder, new Vector3(0.36f, 0.3f, 0.1f), new Vector3(0.07f, 0.6f, 0.07f), Color.FromHex(0xFFB400));
                break;
            case CharacterExtra.Beard:
                Add(head, "beard", PrimitiveShape.Sphere, new Vector3(0, -0.24f, 0.22f), new Vector3(0.62f, 0.5f, 0.42f), look.Hair);
                // A beard brings a cane with it. The cane is 1.2 long with its centre at 0.6, so
                // its tip touches the ground whatever the figure's height.
                Add(t, "cane", PrimitiveShape.Cylinder, new Vector3(0.58f * g, 0.6f, 0.22f), new Vector3(0.07f, 1.2f, 0.07f), Color.FromHex(0x6D4C41));
                break;
            case CharacterExtra.Glasses:
                Add(head, "glasses", PrimitiveShape.Cube, new Vector3(0, 0.05f, 0.38f), new Vector3(0.52f, 0.05f, 0.04f), s_Eye);
                break;
            case CharacterExtra.Scarf:
                // A look may leave HatColor at default, in which case the scarf falls back to a
                // fixed red; otherwise it takes a shade of the hat's colour.
                Add(t, "scarf", PrimitiveShape.Torus, new Vector3(0, bodyTop - 0.02f, 0), new Vector3(0.78f * g, 0.7f, 0.76f * g), look.HatColor == default ? Color.FromHex(0xD7263D) : look.HatColor.Shade(-0.1f));
                break;
        }
    }
}
