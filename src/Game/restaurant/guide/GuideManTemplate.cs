/*
 * Builds the old man from coloured primitives: a root, a Body child that carries the figure, and a
 * Cane group inside Body with its own origin. Build places each part by fixed offsets through the
 * Shape helper and returns the root.
 */
using System.Numerics;
using Orvanta.Engine;

/// <summary>The old man's figure: straw hat, white beard, a green coat and a walking cane.</summary>
[AssetPath(GuideManLogic.AssetPath)]
public sealed class GuideManTemplate : ITemplateBuilder
{
    /// <summary>
    /// Parts share these colours: Skin covers head and nose, Coat the torso and both arms, Wood
    /// both pieces of the cane, so one change recolours them together.
    /// </summary>
    private static readonly Color Skin = Color.FromHex(0xF2C6A0);
    private static readonly Color Coat = Color.FromHex(0x3E8E7E);
    private static readonly Color Trousers = Color.FromHex(0x5B4636);
    private static readonly Color Beard = Color.FromHex(0xF7F7F2);
    private static readonly Color Straw = Color.FromHex(0xE9C46A);
    private static readonly Color Band = Color.FromHex(0xD62828);
    private static readonly Color Wood = Color.FromHex(0x8D5B3C);
    private static readonly Color Eye = Color.FromHex(0x2B2233);

    public GameObject Build()
    {
        var man = new GameObject("OldMan");
        var body = GameObject.CreateChild(man.Transform, "Body").Transform;
        // Heights are measured from the root's origin at his feet; the leg's centre, 0.35, is half
        // its 0.7 vertical scale.
        Shape(body, "LegLeft", PrimitiveShape.Capsule, new Vector3(-0.17f, 0.35f, 0), new Vector3(0.22f, 0.7f, 0.22f), Trousers);
        Shape(body, "LegRight", PrimitiveShape.Capsule, new Vector3(0.17f, 0.35f, 0), new Vector3(0.22f, 0.7f, 0.22f), Trousers);
        Shape(body, "Coat", PrimitiveShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(0.75f, 0.95f, 0.6f), Coat);
        Shape(body, "ArmLeft", PrimitiveShape.Capsule, new Vector3(-0.45f, 1.05f, 0), new Vector3(0.18f, 0.6f, 0.18f), Coat);
        Shape(body, "ArmRight", PrimitiveShape.Capsule, new Vector3(0.45f, 1.05f, 0), new Vector3(0.18f, 0.6f, 0.18f), Coat);
        Shape(body, "Head", PrimitiveShape.Sphere, new Vector3(0, 1.72f, 0), new Vector3(0.5f, 0.5f, 0.5f), Skin);
        // Beard, nose and eyes have negative Z offsets, which makes that side of the head his
        // face.
        Shape(body, "Beard", PrimitiveShape.Sphere, new Vector3(0, 1.55f, -0.16f), new Vector3(0.42f, 0.42f, 0.3f), Beard);
        Shape(body, "Nose", PrimitiveShape.Sphere, new Vector3(0, 1.72f, -0.25f), new Vector3(0.1f, 0.1f, 0.1f), Skin.Shade(-0.1f));
        // The eye lies about 0.25 from the head's centre (offsets 0.1, 0.08 and 0.22), half the
        // head's 0.5 scale, so it sits at the surface; moved inwards it would sink into the head.
        Shape(body, "EyeLeft", PrimitiveShape.Sphere, new Vector3(-0.1f, 1.8f, -0.22f), new Vector3(0.06f, 0.06f, 0.04f), Eye);
        Shape(body, "EyeRight", PrimitiveShape.Sphere, new Vector3(0.1f, 1.8f, -0.22f), new Vector3(0.06f, 0.06f, 0.04f), Eye);
        Shape(body, "HatBrim", PrimitiveShape.Cylinder, new Vector3(0, 1.95f, 0), new Vector3(0.85f, 0.05f, 0.85f), Straw);
        // Slightly wider than the hat's top, 0.46 against 0.44, so the band shows around it.
        Shape(body, "HatBand", PrimitiveShape.Cylinder, new Vector3(0, 2.02f, 0), new Vector3(0.46f, 0.08f, 0.46f), Band);
        Shape(body, "HatTop", PrimitiveShape.Cylinder, new Vector3(0, 2.12f, 0), new Vector3(0.44f, 0.16f, 0.44f), Straw);
        var cane = GameObject.CreateChild(body, "Cane").Transform;
        // The cane's parts are placed relative to this point, so moving it shifts both; the
        // stick's centre, for example, ends up at height 0.95 - 0.45 = 0.5.
        cane.LocalPosition = new Vector3(0.55f, 0.95f, -0.1f);
        Shape(cane, "Stick", PrimitiveShape.Cylinder, new Vector3(0, -0.45f, 0), new Vector3(0.07f, 0.95f, 0.07f), Wood);
        Shape(cane, "Handle", PrimitiveShape.Torus, new Vector3(0.06f, 0.05f, 0), new Vector3(0.16f, 0.16f, 0.16f), Wood);
        return man;
    }

    private static void Shape(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        MeshRenderer.Create(parent, name, shape, position, scale, color);
}
