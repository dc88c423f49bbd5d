using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The gift box a new shop arrives in: about 3 units wide, resting on its origin. "box" holds the body and "lid";
/// the <see cref="GiftBoxShake"/> on the root wobbles it while its shake flag is on and bursts it open when the flag goes off.
/// </summary>
public static class GiftBoxModel
{
    public static GameObject Build(Transform? parent, Color body, Color ribbon, string name = "present_box")
    {
        var root = Root(parent, name);
        Transform box = Group(root.Transform, "box");
        Add(box, "body", PrimitiveShape.RoundedCube, new Vector3(0, 1.2f, 0), new Vector3(2.6f, 2.4f, 2.6f), body);
        Add(box, "ribbonX", PrimitiveShape.Cube, new Vector3(0, 1.2f, 0), new Vector3(2.64f, 2.42f, 0.44f), ribbon);
        Add(box, "ribbonZ", PrimitiveShape.Cube, new Vector3(0, 1.2f, 0), new Vector3(0.44f, 2.42f, 2.64f), ribbon);
        Transform lid = Group(box, "lid", new Vector3(0, 2.4f, 0));
        Add(lid, "lidBody", PrimitiveShape.RoundedCube, new Vector3(0, 0.2f, 0), new Vector3(2.9f, 0.5f, 2.9f), body.Shade(0.12f));
        Add(lid, "lidRibbonX", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(2.94f, 0.52f, 0.46f), ribbon);
        Add(lid, "lidRibbonZ", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.46f, 0.52f, 2.94f), ribbon);
        Add(lid, "bowL", PrimitiveShape.Torus, new Vector3(-0.38f, 0.75f, 0), new Vector3(0.9f, 0.9f, 0.9f), ribbon, new Vector3(90, 0, 30));
        Add(lid, "bowR", PrimitiveShape.Torus, new Vector3(0.38f, 0.75f, 0), new Vector3(0.9f, 0.9f, 0.9f), ribbon, new Vector3(90, 0, -30));
        Add(lid, "knot", PrimitiveShape.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.4f), ribbon.Shade(-0.15f));
        var burst = ConfettiBurst.Build(root.Transform, "burst", new Vector3(0, 2.4f, 0), 2.4f);
        root.AddComponent<GiftBoxShake>().SetParts(box, lid, burst);
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 1.4f, 0);
        collider.Size = new Vector3(3f, 2.9f, 3f);
        return root;
    }

    /// <summary>The red box with a golden ribbon that new shops come in.</summary>
    public static GameObject BuildShopBox(Transform? parent) => Build(parent, Color.FromHex(0xFF5D6C), Color.FromHex(0xFFD93D));
}
