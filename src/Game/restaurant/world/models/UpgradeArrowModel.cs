/*
 * Stacks four unlit primitives into an upright arrow under a child group of the returned root, so
 * the child can move on its own while the root keeps its place.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>The green arrow over a shop that can be upgraded; its child "jiant" is the arrow that bobs.</summary>
public static class UpgradeArrowModel
{
    private static readonly Color s_Green = Color.FromHex(0x3DDC5B);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "arrow");
        Transform arrow = Group(root.Transform, "jiant");
        Add(arrow, "head", PrimitiveShape.Cone, new Vector3(0, 1.1f, 0), new Vector3(1.3f, 0.9f, 0.5f), s_Green, lit: false);
        Add(arrow, "shaft", PrimitiveShape.RoundedCube, new Vector3(0, 0.35f, 0), new Vector3(0.56f, 0.9f, 0.36f), s_Green, lit: false);
        // Its front lies at z -0.19, just ahead of the shaft's -0.18, so the highlight is not
        // buried.
        Add(arrow, "shine", PrimitiveShape.RoundedCube, new Vector3(-0.1f, 0.45f, -0.16f), new Vector3(0.14f, 0.6f, 0.06f), s_Green.Shade(0.6f), lit: false);
        // Larger than the head and set 0.04 back, so its darker edge frames the head.
        Add(arrow, "outline", PrimitiveShape.Cone, new Vector3(0, 1.08f, 0.04f), new Vector3(1.5f, 1.05f, 0.46f), s_Green.Shade(-0.45f), lit: false);
        return root;
    }
}
