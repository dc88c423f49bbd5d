/*
 * Turns the text of a skin's asset name into a small tree of primitive meshes. The name is split
 * into a shape word and a colour word by TryParse, and the static Build then picks the parts for
 * that shape, with the star's laid out in a loop of their own. Every part goes through Part, which
 * places and turns it under the model's root. Nothing is cached here, so each build returns a new
 * object that belongs to the caller, and the colour table is only read.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>
/// The figure's skin models. A skin's asset name describes its model, "…/skin_{shape}_{colour}"
/// (for example "skin_star_gold"); the model is built from primitives. A model stands on its tile:
/// its local y is the face's normal and it rests on the paint.
/// </summary>
[AssetPath(SkinFolder + "skin_cube_white")]
[AssetPath(SkinFolder + "skin_sphere_red")]
[AssetPath(SkinFolder + "skin_cylinder_blue")]
[AssetPath(SkinFolder + "skin_capsule_green")]
[AssetPath(SkinFolder + "skin_cone_yellow")]
[AssetPath(SkinFolder + "skin_torus_purple")]
[AssetPath(SkinFolder + "skin_heart_pink")]
[AssetPath(SkinFolder + "skin_star_gold")]
[AssetPath(SkinFolder + "skin_diamond_cyan")]
[AssetPath(SkinFolder + "skin_pyramid_orange")]
[AssetPath(SkinFolder + "skin_sphere_black")]
[AssetPath(SkinFolder + "skin_sphere_white")]
public sealed class CubeSkinModels : IAssetBuilder
{
    public const string SkinFolder = "Assets/Orvanta/Prefabs/Skins/";

    /// <summary>
    /// Added to every part's height so that models rest on the paint instead of sinking into it.
    /// Where a part stands on the floor, its centre is raised by half its height: the cube is 0.68
    /// high and sits at Floor + 0.34.
    /// </summary>
    private const float Floor = CubePieces.PaintHeight;

    /// <summary>
    /// The colour words a skin name may use, matched without regard to case. A name whose colour is
    /// missing here fails to parse, so a new colour word needs an entry before an asset path can
    /// use it.
    /// </summary>
    private static readonly Dictionary<string, Color> s_Colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new Color(0.96f, 0.96f, 0.96f),
        ["black"] = new Color(0.16f, 0.16f, 0.2f),
        ["gray"] = new Color(0.6f, 0.6f, 0.64f),
        ["red"] = new Color(0.9f, 0.16f, 0.24f),
        ["pink"] = new Color(1f, 0.45f, 0.68f),
        ["orange"] = new Color(1f, 0.52f, 0.12f),
        ["yellow"] = new Color(1f, 0.86f, 0.2f),
        ["gold"] = new Color(1f, 0.74f, 0.1f),
        ["green"] = new Color(0.3f, 0.85f, 0.55f),
        ["cyan"] = new Color(0.35f, 0.9f, 0.98f),
        ["blue"] = new Color(0.2f, 0.46f, 0.95f),
        ["purple"] = new Color(0.62f, 0.34f, 0.92f),
    };

    public object Build(string assetName) =>
        TryParse(assetName, out CubeSkinShape shape, out Color color)
            ? Build(shape, color)
            : throw new ArgumentException($"'{assetName}' describes no skin model.", nameof(assetName));

    /// <summary>
    /// Returns false instead of throwing on a name that doesn't fit. The out values mean something
    /// only when it returns true: "skin_star_teal" fails on its colour but has already set the
    /// shape to Star.
    /// </summary>
    public static bool TryParse(string assetPath, out CubeSkinShape shape, out Color color)
    {
        shape = default;
        color = default;
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and a bare
        // "skin_star_gold" works as well as a full path.
        string name = assetPath[(assetPath.LastIndexOf('/') + 1)..];
        string[] parts = name.Split('_');
        // The prefix must be lower-case "skin", while shape and colour ignore case. IsDefined is
        // needed because Enum.TryParse also accepts numbers: "skin_42_red" would otherwise pass
        // with a shape that has no model.
        return parts.Length == 3 && parts[0] == "skin"
            && Enum.TryParse(parts[1], ignoreCase: true, out shape) && Enum.IsDefined(shape)
            && s_Colors.TryGetValue(parts[2], out color);
    }

    /// <summary>The model; its first mesh is the body, which coloured skins paint in the cube's colour.</summary>
    public static GameObject Build(CubeSkinShape shape, Color color)
    {
        var model = new GameObject("skin_" + shape);
        Transform root = model.Transform;
        // Each case must create its body part first, because that mesh is the one recoloured. A
        // shape without a case here would come out as a root with no meshes.
        switch (shape)
        {
            case CubeSkinShape.Cube:
                Part(root, PrimitiveShape.RoundedCube, new Vector3(0, Floor + 0.34f, 0), new Vector3(0.68f), color);
                break;
            case CubeSkinShape.Sphere:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, Floor + 0.35f, 0), new Vector3(0.7f), color);
                break;
            case CubeSkinShape.Cylinder:
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, Floor + 0.3f, 0), new Vector3(0.6f), color);
                // The lid spans 0.595 to 0.645 above the floor, so it dips just under the body's
                // top at 0.6 and leaves no gap.
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, Floor + 0.62f, 0), new Vector3(0.64f, 0.05f, 0.64f), color.Shade(0.4f));
                break;
            case CubeSkinShape.Capsule:
                Part(root, PrimitiveShape.Capsule, new Vector3(0, Floor + 0.38f, 0), new Vector3(0.46f, 0.76f, 0.46f), color);
                break;
            case CubeSkinShape.Cone:
                Part(root, PrimitiveShape.Cone, new Vector3(0, Floor + 0.36f, 0), new Vector3(0.64f, 0.72f, 0.64f), color);
                Part(root, PrimitiveShape.Sphere, new Vector3(0, Floor + 0.74f, 0), new Vector3(0.16f), Color.White);
                break;
            case CubeSkinShape.Torus:
                Part(root, PrimitiveShape.Torus, new Vector3(0, Floor + 0.12f, 0), new Vector3(0.72f, 0.72f, 0.72f), color);
                Part(root, PrimitiveShape.Sphere, new Vector3(0, Floor + 0.18f, 0), new Vector3(0.28f), color.Shade(0.5f));
                break;
            case CubeSkinShape.Heart:
                // Turned by 45 degrees, the 0.38 block has a half diagonal of about 0.27, which is
                // why its centre is at 0.27: the lower corner just touches the floor. The two
                // balls on its upper edges make the lobes.
                Part(root, PrimitiveShape.RoundedCube, new Vector3(0, Floor + 0.27f, 0), new Vector3(0.38f, 0.38f, 0.3f), color, new Vector3(0, 0, 45));
                Part(root, PrimitiveShape.Sphere, new Vector3(-0.13f, Floor + 0.44f, 0), new Vector3(0.37f, 0.37f, 0.3f), color);
                Part(root, PrimitiveShape.Sphere, new Vector3(0.13f, Floor + 0.44f, 0), new Vector3(0.37f, 0.37f, 0.3f), color);
                break;
            case CubeSkinShape.Star:
                BuildStar(root, color);
                break;
            case CubeSkinShape.Diamond:
                // Turned over about x, the cone stands on its tip and reaches up to 0.44. The two
                // discs follow without a gap, from 0.44 to 0.56 and from 0.56 to 0.64, so changing
                // one height means moving the parts above it.
                Part(root, PrimitiveShape.Cone, new Vector3(0, Floor + 0.22f, 0), new Vector3(0.62f, 0.44f, 0.62f), color, new Vector3(180, 0, 0));
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, Floor + 0.5f, 0), new Vector3(0.62f, 0.12f, 0.62f), color.Shade(0.2f));
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, Floor + 0.6f, 0), new Vector3(0.4f, 0.08f, 0.4f), color.Shade(0.45f));
                break;
            case CubeSkinShape.Pyramid:
                // Three steps, each 0.2 high and 0.2 narrower than the one below, with centres 0.2
                // apart so that they stack exactly.
                Part(root, PrimitiveShape.RoundedCube, new Vector3(0, Floor + 0.1f, 0), new Vector3(0.68f, 0.2f, 0.68f), color);
                Part(root, PrimitiveShape.RoundedCube, new Vector3(0, Floor + 0.3f, 0), new Vector3(0.48f, 0.2f, 0.48f), color.Shade(0.15f));
                Part(root, PrimitiveShape.RoundedCube, new Vector3(0, Floor + 0.5f, 0), new Vector3(0.28f, 0.2f, 0.28f), color.Shade(0.3f));
                break;
        }
        return model;
    }

    // Five points round a ball, upright, so the star shows its face to the camera.
    private static void BuildStar(Transform root, Color color)
    {
        var centre = new Vector3(0, Floor + 0.38f, 0);
        Part(root, PrimitiveShape.Sphere, centre, new Vector3(0.3f), color);
        for (int point = 0; point < 5; point++)
        {
            float angle = point * 72f;
            float radians = angle * MathF.PI / 180f;
            // The minus on the sine makes the direction agree with the cone's turn about z, so the
            // tips point outward. Point 0 goes straight up; point 1, at 72 degrees, goes to about
            // (-0.95, 0.31).
            var direction = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0);
            // At 0.24 from the centre, a cone 0.26 high starts at 0.11, inside the ball's radius
            // of 0.15, so no gap shows between them.
            Part(root, PrimitiveShape.Cone, centre + direction * 0.24f, new Vector3(0.2f, 0.26f, 0.14f), color, new Vector3(0, 0, angle));
        }
    }

    /// <summary>
    /// The position is the part's centre in the model's space and euler is in degrees; left out, it
    /// is zero and the part stays upright. Parts are named after their primitive, so names can
    /// repeat within a model, as with the heart's two spheres.
    /// </summary>
    private static void Part(Transform root, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var part = MeshRenderer.Create(root, shape.ToString(), shape, position, scale, color);
        part.Transform.LocalRotation = EulerRotation.ToQuaternion(euler);
    }
}
