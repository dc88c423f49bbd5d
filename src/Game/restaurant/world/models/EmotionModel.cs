using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The face over a visitor's head: children "happy", "sad" and "rich", all hidden until one is chosen. The faces
/// look towards −Z, so an icon that copies the camera's rotation shows them to the camera.
/// </summary>
public static class EmotionModel
{
    private static readonly Color s_Ink = Color.FromHex(0x3A2A12);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "emotion");
        Face(root.Transform, "happy", Color.FromHex(0xFFD93D), Mouth.Smile);
        Transform sad = Face(root.Transform, "sad", Color.FromHex(0x9CC9FF), Mouth.Frown);
        Add(sad, "tear", PrimitiveShape.Sphere, new Vector3(0.26f, -0.05f, -0.1f), new Vector3(0.14f, 0.2f, 0.08f), Color.FromHex(0x2E86DE), lit: false);
        Transform rich = Face(root.Transform, "rich", Color.FromHex(0xFFC928), Mouth.Smile);
        Add(rich, "coin", PrimitiveShape.Cylinder, new Vector3(0.38f, 0.42f, -0.06f), new Vector3(0.34f, 0.08f, 0.34f), Color.FromHex(0xFFE066), new Vector3(90, 0, 0), lit: false);
        return root;
    }

    private enum Mouth
    {
        Smile,
        Frown,
    }

    private static Transform Face(Transform parent, string name, Color color, Mouth mouth)
    {
        Transform face = Group(parent, name);
        // Big enough to read over a crowd from the island camera.
        face.LocalScale = new Vector3(1.5f);
        Add(face, "disc", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.12f, 1f), color, new Vector3(90, 0, 0), lit: false);
        Add(face, "rim", PrimitiveShape.Torus, Vector3.Zero, new Vector3(1.06f, 1.06f, 0.5f), color.Shade(-0.35f), new Vector3(90, 0, 0), lit: false);
        Add(face, "eyeL", PrimitiveShape.Sphere, new Vector3(-0.16f, 0.1f, -0.07f), new Vector3(0.1f, 0.16f, 0.04f), s_Ink, lit: false);
        Add(face, "eyeR", PrimitiveShape.Sphere, new Vector3(0.16f, 0.1f, -0.07f), new Vector3(0.1f, 0.16f, 0.04f), s_Ink, lit: false);
        // Two short strokes meeting in the middle: a smile dips, a frown peaks.
        float tilt = mouth == Mouth.Smile ? 22f : -22f;
        float y = mouth == Mouth.Smile ? -0.2f : -0.24f;
        Add(face, "mouthL", PrimitiveShape.Capsule, new Vector3(-0.09f, y, -0.07f), new Vector3(0.07f, 0.22f, 0.04f), s_Ink, new Vector3(0, 0, 90 - tilt), lit: false);
        Add(face, "mouthR", PrimitiveShape.Capsule, new Vector3(0.09f, y, -0.07f), new Vector3(0.07f, 0.22f, 0.04f), s_Ink, new Vector3(0, 0, 90 + tilt), lit: false);
        face.GameObject.SetActive(false);
        return face;
    }
}
