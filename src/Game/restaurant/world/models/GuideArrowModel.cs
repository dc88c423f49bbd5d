/*
 * Builds an unlit cone and shaft under an "arrow" group, whose ModelBob moves it while the root
 * stays where the caller places it.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>The tutorial's big arrow pointing down at what to tap; "arrow" bobs on its own.</summary>
public static class GuideArrowModel
{
    private static readonly Color s_Orange = Color.FromHex(0xFF9F1C);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "guide_arrow");
        Transform arrow = Group(root.Transform, "arrow", new Vector3(0, 1.5f, 0));
        // Flipped so the tip points down, ending about 0.35 above the root; its base overlaps the
        // shaft slightly, leaving no gap.
        Add(arrow, "head", PrimitiveShape.Cone, new Vector3(0, -0.6f, 0), new Vector3(1.4f, 1.1f, 1.4f), s_Orange, new Vector3(180, 0, 0), lit: false);
        Add(arrow, "shaft", PrimitiveShape.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 1.1f, 0.6f), s_Orange, lit: false);
        var bob = arrow.GameObject.AddComponent<ModelBob>();
        bob.Height = 0.4f;
        bob.Period = 0.9f;
        return root;
    }
}
