using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The pieces island models are made of: shaped children and empty anchor points.</summary>
public static class ModelPiece
{
    public static MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default, bool lit = true)
    {
        var mesh = MeshRenderer.Create(parent, name, shape, position, scale, color);
        if (euler != default)
            mesh.Transform.LocalRotation = Transform.FromEuler(euler);
        mesh.Lit = lit;
        return mesh;
    }

    /// <summary>An empty child: an anchor point or a pivot that animates its children.</summary>
    public static Transform Group(Transform parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var child = GameObject.CreateChild(parent, name).Transform;
        child.LocalPosition = position;
        if (euler != default)
            child.LocalRotation = Transform.FromEuler(euler);
        return child;
    }

    /// <summary>A new model root under a parent (or alone when the parent is null).</summary>
    public static GameObject Root(Transform? parent, string name)
    {
        if (parent == null)
            return new GameObject(name);
        return GameObject.CreateChild(parent, name);
    }

    /// <summary>The last part of an asset path ("Assets/…/hotdog_2" gives "hotdog_2").</summary>
    public static string AssetStem(string assetPath) => assetPath[(assetPath.LastIndexOf('/') + 1)..];

    /// <summary>A label floating at a local point.</summary>
    public static WorldText Text(Transform parent, string name, Vector3 position, float worldHeight, Color color)
    {
        var text = GameObject.CreateChild(parent, name).AddComponent<WorldText>();
        text.Transform.LocalPosition = position;
        text.WorldHeight = worldHeight;
        text.Color = color;
        return text;
    }
}
