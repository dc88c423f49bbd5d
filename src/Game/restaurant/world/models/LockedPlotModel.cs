using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// A shop position not yet bought ("shopfield"): "field" is the plot that can be bought now (fresh soil, stakes and a
/// ribbon; its children "enable" and "disable" are the coin button's two looks), "field_lock" the plot that cannot be
/// bought yet (grey, with a padlock), "chuizi" the hammer sign and "cost" the price tag with its text "cost/value".
/// </summary>
public static class LockedPlotModel
{
    /// <summary>
    /// Ground size in local units, X by Z. Stakes, coin button, collider, hammer and price tag are
    /// placed from it, but the spacing of the furrows is fixed.
    /// </summary>
    private const float Width = 5.6f;
    private const float Depth = 4.8f;

    private static readonly Color s_Soil = Color.FromHex(0xC98F5A);
    private static readonly Color s_Stake = Color.FromHex(0xF4E3C1);
    private static readonly Color s_Ribbon = Color.FromHex(0xFF6B6B);
    private static readonly Color s_Gold = Color.FromHex(0xFFC928);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "shopfield");
        Transform t = root.Transform;
        BuildField(t);
        BuildLocked(t);
        BuildHammer(t);
        BuildPriceTag(t);
        return root;
    }

    private static void BuildField(Transform t)
    {
        Transform field = Group(t, "field");
        Add(field, "soil", PrimitiveShape.RoundedCube, new Vector3(0, 0.1f, 0), new Vector3(Width, 0.22f, Depth), s_Soil);
        // Furrows lie at z = -1.3, 0 and 1.3. A capsule is long on its Y axis, so the 90° turn
        // about Z lays its length of 4.6 along X, ending 0.5 short of the soil's edge on each
        // side.
        for (int i = 0; i < 3; i++)
            Add(field, "furrow", PrimitiveShape.Capsule, new Vector3(0, 0.22f, (i - 1) * 1.3f), new Vector3(0.3f, Width - 1f, 0.3f), s_Soil.Shade(-0.18f), new Vector3(0, 0, 90));
        Stakes(field, s_Stake, s_Ribbon);
        // Both coin looks hang at the same spot on the front edge (z = 2.4) and would overlap if
        // active together; a new plot starts with "enable" on.
        Transform enable = Group(field, "enable", new Vector3(0, 0.9f, Depth * 0.5f));
        Add(enable, "coin", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.16f, 1.1f), s_Gold, new Vector3(90, 0, 0), lit: false);
        // Turned to face the front, the coin has its face at z = 0.08. The mark spans 0.07 to
        // 0.11, so it stands out from the face.
        Add(enable, "coinMark", PrimitiveShape.RoundedCube, new Vector3(0, 0, 0.09f), new Vector3(0.22f, 0.56f, 0.04f), s_Gold.Shade(-0.35f), lit: false);
        Transform disable = Group(field, "disable", new Vector3(0, 0.9f, Depth * 0.5f));
        Add(disable, "coin", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.16f, 1.1f), Color.FromHex(0xB8BCC4), new Vector3(90, 0, 0));
        disable.GameObject.SetActive(false);
        field.GameObject.AddComponent<SceneButtonUnlockCoin>();
        // The box reaches from the ground to y = 1.6 and 0.3 past the soil at front and back (z =
        // ±2.7), which takes in the coin at z = 2.4.
        var collider = field.GameObject.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 0.8f, 0);
        collider.Size = new Vector3(Width, 1.6f, Depth + 0.6f);
    }

    private static void BuildLocked(Transform t)
    {
        // Unlike "field", this group gets no button component and no collider.
        Transform locked = Group(t, "field_lock");
        Add(locked, "slab", PrimitiveShape.RoundedCube, new Vector3(0, 0.1f, 0), new Vector3(Width, 0.22f, Depth), Color.FromHex(0xA9B2A0));
        Stakes(locked, Color.FromHex(0xD5D8DC), Color.FromHex(0x8A939E));
        Add(locked, "padlockBody", PrimitiveShape.RoundedCube, new Vector3(0, 0.75f, 0), new Vector3(1.1f, 0.9f, 0.5f), Color.FromHex(0x8A939E));
        // The ring is turned upright and centred just above the body's top at y = 1.2, so its
        // lower part sinks into the body and an arch remains.
        Add(locked, "padlockShackle", PrimitiveShape.Torus, new Vector3(0, 1.3f, 0), new Vector3(0.9f, 1.2f, 0.9f), Color.FromHex(0x6B7480), new Vector3(90, 0, 0));
        Add(locked, "keyhole", PrimitiveShape.Sphere, new Vector3(0, 0.8f, 0.26f), new Vector3(0.18f, 0.24f, 0.05f), Color.FromHex(0x3A3F47));
    }

    // Corner stakes joined by a ribbon round the plot.
    private static void Stakes(Transform parent, Color stake, Color ribbon)
    {
        // Stakes stand 0.2 inside the edges, at x = ±2.6 and z = ±2.2. The ribbons are therefore
        // 5.2 and 4.4 long and end at the stakes' centres.
        float x = Width * 0.5f - 0.2f, z = Depth * 0.5f - 0.2f;
        Add(parent, "stake", PrimitiveShape.Cylinder, new Vector3(-x, 0.5f, -z), new Vector3(0.14f, 0.9f, 0.14f), stake);
        Add(parent, "stake", PrimitiveShape.Cylinder, new Vector3(x, 0.5f, -z), new Vector3(0.14f, 0.9f, 0.14f), stake);
        Add(parent, "stake", PrimitiveShape.Cylinder, new Vector3(-x, 0.5f, z), new Vector3(0.14f, 0.9f, 0.14f), stake);
        Add(parent, "stake", PrimitiveShape.Cylinder, new Vector3(x, 0.5f, z), new Vector3(0.14f, 0.9f, 0.14f), stake);
        Add(parent, "ribbon", PrimitiveShape.Cube, new Vector3(0, 0.8f, -z), new Vector3(2 * x, 0.08f, 0.03f), ribbon);
        Add(parent, "ribbon", PrimitiveShape.Cube, new Vector3(0, 0.8f, z), new Vector3(2 * x, 0.08f, 0.03f), ribbon);
        Add(parent, "ribbon", PrimitiveShape.Cube, new Vector3(-x, 0.8f, 0), new Vector3(0.03f, 0.08f, 2 * z), ribbon);
        Add(parent, "ribbon", PrimitiveShape.Cube, new Vector3(x, 0.8f, 0), new Vector3(0.03f, 0.08f, 2 * z), ribbon);
    }

    // A big mallet leaning on a sign post: building can start here.
    private static void BuildHammer(Transform t)
    {
        Transform hammer = Group(t, "chuizi", new Vector3(Width * 0.28f, 0, -Depth * 0.1f));
        // Tilting the 2.2 long handle by 20° moves its upper end to about (0.38, 2.23), which is
        // where the head and band sit; a new angle or length means moving them too.
        Add(hammer, "handle", PrimitiveShape.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.18f, 2.2f, 0.18f), Color.FromHex(0xB5835A), new Vector3(0, 0, -20));
        Add(hammer, "head", PrimitiveShape.RoundedCube, new Vector3(0.38f, 2.3f, 0), new Vector3(1.1f, 0.55f, 0.55f), Color.FromHex(0x8A939E), new Vector3(0, 0, -20));
        Add(hammer, "band", PrimitiveShape.Cube, new Vector3(0.38f, 2.3f, 0), new Vector3(0.2f, 0.6f, 0.6f), Color.FromHex(0xFF9F1C), new Vector3(0, 0, -20));
    }

    private static void BuildPriceTag(Transform t)
    {
        Transform cost = Group(t, "cost", new Vector3(-Width * 0.18f, 0, 0));
        Add(cost, "post", PrimitiveShape.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.14f, 1.8f, 0.14f), Color.FromHex(0x8D5A32));
        Add(cost, "board", PrimitiveShape.RoundedCube, new Vector3(0, 2f, 0), new Vector3(2.4f, 0.9f, 0.16f), Color.White);
        // The rim is 0.08 wider than the board on each side, but its front (z = 0.02) stays behind
        // the board's (z = 0.08), so it shows as a border.
        Add(cost, "boardRim", PrimitiveShape.RoundedCube, new Vector3(0, 2f, -0.04f), new Vector3(2.56f, 1.04f, 0.12f), Color.FromHex(0x41B35F));
        Add(cost, "coin", PrimitiveShape.Cylinder, new Vector3(-0.82f, 2f, 0.1f), new Vector3(0.5f, 0.08f, 0.5f), s_Gold, new Vector3(90, 0, 0));
        // Moved right to clear the coin and forward of the board. The text itself is not set here,
        // and the green outline keeps white letters readable on a white board.
        var value = Text(cost, "value", new Vector3(0.25f, 2f, 0.2f), 0.5f, Color.White);
        value.OutlineColor = Color.FromHex(0x2E7D32);
    }
}
