using System.Globalization;
using System.Numerics;
using System.Text;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Tests.IslandModels;

/// <summary>What a built model looks like, reduced to numbers a test can compare.</summary>
public static class ModelShape
{
    /// <summary>Every visible mesh's shape, colour and placement, in tree order: two models that draw alike have equal signatures.</summary>
    public static string Signature(GameObject model)
    {
        var text = new StringBuilder();
        foreach (MeshRenderer mesh in model.GetComponentsInChildren<MeshRenderer>())
        {
            Matrix4x4 m = mesh.Transform.LocalToWorldMatrix;
            text.Append(CultureInfo.InvariantCulture, $"{mesh.Shape} {mesh.Color} {m.M11:F2} {m.M22:F2} {m.M33:F2} {m.M41:F2} {m.M42:F2} {m.M43:F2};");
        }
        return text.ToString();
    }

    /// <summary>The highest point any visible mesh reaches (its unit box corners through its transform).</summary>
    public static float Top(GameObject model) => Corners(model).Max(p => p.Y);

    /// <summary>The width across the ground (x extent) of the visible meshes.</summary>
    public static float Width(GameObject model)
    {
        var corners = Corners(model).ToList();
        return corners.Max(p => p.X) - corners.Min(p => p.X);
    }

    private static IEnumerable<Vector3> Corners(GameObject model)
    {
        foreach (MeshRenderer mesh in model.GetComponentsInChildren<MeshRenderer>())
        {
            Matrix4x4 m = mesh.Transform.LocalToWorldMatrix;
            for (int i = 0; i < 8; i++)
                yield return Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
        }
    }
}
