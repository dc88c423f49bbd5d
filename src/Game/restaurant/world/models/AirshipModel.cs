/*
 * Assembles the collector's airship from primitive shapes and wires up its animation. Build hangs
 * both complete hull colourings, the gondola and the propeller on one bobbing group, then hands
 * the two hulls and the propeller's spin to AirshipSkin, which from then on decides which hull is
 * active. Skin makes one hull per call, so a change of shape there reaches both colourings.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The money collector's airship, nose along +Z, hull about 5 units long. Everything rides on "body", which bobs;
/// the skins "jingjirenfeichuan_blue" (normal) and "jingjirenfeichuan_yellow" (turbo) are switched by
/// <see cref="AirshipSkin"/>; "load" is the load text; "propeller" spins faster in turbo.
/// </summary>
public static class AirshipModel
{
    public const string NormalSkinName = "jingjirenfeichuan_blue";
    public const string TurboSkinName = "jingjirenfeichuan_yellow";

    private static readonly Color s_Gondola = Color.FromHex(0x8D5A32);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "feiji");
        Transform body = Group(root.Transform, "body");
        var bob = body.GameObject.AddComponent<ModelBob>();
        bob.Height = 0.3f;
        bob.Period = 2.4f;
        bob.Rock = 3f;
        Transform normal = Skin(body, NormalSkinName, Color.FromHex(0x4D96FF), Color.White, Color.FromHex(0xFF6B6B));
        Transform turbo = Skin(body, TurboSkinName, Color.FromHex(0xFFD21F), Color.FromHex(0xFF7A29), Color.FromHex(0xE84A3C));
        // Each rope is 0.7 long around y -1.05, so it runs from -0.7 down to -1.4 and ends inside
        // the gondola, whose top is at -1.25.
        Add(body, "ropeL", PrimitiveShape.Cylinder, new Vector3(-0.45f, -1.05f, 0), new Vector3(0.05f, 0.7f, 0.05f), Color.FromHex(0x5D4037));
        Add(body, "ropeR", PrimitiveShape.Cylinder, new Vector3(0.45f, -1.05f, 0), new Vector3(0.05f, 0.7f, 0.05f), Color.FromHex(0x5D4037));
        Add(body, "gondola", PrimitiveShape.RoundedCube, new Vector3(0, -1.55f, 0), new Vector3(1.3f, 0.6f, 1.8f), s_Gondola);
        // Wider than the gondola by 0.03 on each side, so the rim stands out instead of sharing
        // its side faces.
        Add(body, "gondolaRim", PrimitiveShape.Cube, new Vector3(0, -1.28f, 0), new Vector3(1.36f, 0.1f, 1.86f), Color.FromHex(0xFFC928));
        Add(body, "bag", PrimitiveShape.Sphere, new Vector3(0.2f, -1.1f, -0.3f), new Vector3(0.7f, 0.6f, 0.7f), Color.FromHex(0xE8D3A2));
        // Turned 90 degrees about X so the coin's flat face looks forward; z 0.06 puts it at the
        // front of the bag, which ends at -0.3 + 0.35 = 0.05.
        Add(body, "bagCoin", PrimitiveShape.Cylinder, new Vector3(0.2f, -1.05f, 0.06f), new Vector3(0.32f, 0.05f, 0.32f), Color.FromHex(0xFFC928), new Vector3(90, 0, 0));
        Add(body, "pilot", PrimitiveShape.Sphere, new Vector3(-0.3f, -1.05f, 0.45f), new Vector3(0.5f), Color.FromHex(0xFFD7B5));
        Add(body, "pilotCap", PrimitiveShape.Sphere, new Vector3(-0.3f, -0.92f, 0.43f), new Vector3(0.52f, 0.3f, 0.52f), Color.FromHex(0x2F6FB5));
        // The pivot lies behind the tail, as the hull reaches back to about z -2.5. The two blades
        // are centred on it and crossed, so spinning about Z turns them in place.
        Transform propeller = Group(body, "propeller", new Vector3(0, 0, -2.75f));
        Add(propeller, "blade", PrimitiveShape.RoundedCube, Vector3.Zero, new Vector3(0.22f, 1.5f, 0.08f), Color.FromHex(0x5D4037));
        Add(propeller, "blade", PrimitiveShape.RoundedCube, Vector3.Zero, new Vector3(1.5f, 0.22f, 0.08f), Color.FromHex(0x5D4037));
        var spin = propeller.GameObject.AddComponent<ModelSpin>();
        spin.Axis = Vector3.UnitZ;
        // SetParts below replaces this with AirshipSkin's own PropellerSpeed, so a new speed has
        // to be set there as well.
        spin.DegreesPerSecond = 540f;
        // Hangs on the root rather than on body, so the label does not bob or rock with the hull.
        var load = Text(root.Transform, "load", new Vector3(0, 2.1f, 0), 0.8f, Color.FromHex(0xFFE066));
        load.Text = "0";
        // Comes last because it needs both hulls and the spin; it ends in SetTurbo(false), which
        // leaves only the normal hull active.
        root.AddComponent<AirshipSkin>().SetParts(normal.GameObject, turbo.GameObject, spin);
        return root;
    }

    // One colouring of the hull: the envelope, its stripe, the fins.
    private static Transform Skin(Transform body, string name, Color hull, Color stripe, Color fins)
    {
        Transform skin = Group(body, name);
        // Turned 90 degrees about X so the capsule's long Y side, 5 units, lies along Z, the
        // flight direction.
        Add(skin, "envelope", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(3.4f, 5f, 3.2f), hull, new Vector3(90, 0, 0));
        Add(skin, "stripe", PrimitiveShape.Torus, Vector3.Zero, new Vector3(1.78f, 1.2f, 1.7f), stripe, new Vector3(90, 0, 0));
        Add(skin, "nose", PrimitiveShape.Sphere, new Vector3(0, 0, 2.35f), new Vector3(0.5f), stripe);
        Add(skin, "finTop", PrimitiveShape.RoundedCube, new Vector3(0, 0.95f, -2.1f), new Vector3(0.12f, 1.1f, 1f), fins);
        Add(skin, "finLeft", PrimitiveShape.RoundedCube, new Vector3(-0.95f, 0, -2.1f), new Vector3(1.1f, 0.12f, 1f), fins);
        Add(skin, "finRight", PrimitiveShape.RoundedCube, new Vector3(0.95f, 0, -2.1f), new Vector3(1.1f, 0.12f, 1f), fins);
        Add(skin, "eyeL", PrimitiveShape.Sphere, new Vector3(-0.55f, 0.35f, 1.95f), new Vector3(0.3f, 0.36f, 0.2f), Color.FromHex(0x2A2F4A));
        Add(skin, "eyeR", PrimitiveShape.Sphere, new Vector3(0.55f, 0.35f, 1.95f), new Vector3(0.3f, 0.36f, 0.2f), Color.FromHex(0x2A2F4A));
        return skin;
    }
}
