using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>The cube template: an empty cube object with its inner block; the level builds its faces on it.</summary>
[AssetPath(CubeGameFsmStateInit.CubeTemplateAsset)]
public sealed class CubeTemplate : ITemplateBuilder
{
    public GameObject Build()
    {
        var cube = new GameObject("Cube");
        var view = cube.AddComponent<CubeView>();
        view.coreCube = MeshRenderer.Create(cube.Transform, "coreCube", PrimitiveShape.Cube, Vector3.Zero, Vector3.One, Color.White);
        return cube;
    }
}
