using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>The island scene: sea, sand and grass under a bright sky.</summary>
[AssetPath(ProcedurePlay.GameSceneAsset)]
public sealed class GameScene : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var camera = scene.CreateRoot("IslandCamera");
        camera.Transform.LocalPosition = new Vector3(0, 22, -22);
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 45f;
        var sky = camera.AddComponent<BackgroundGradient>();
        sky.Top = Color.FromHex(0x8FD3FF);
        sky.Bottom = Color.FromHex(0x2E86DE);
        var island = scene.CreateRoot("Island");
        Shape(island, "Sea", PrimitiveShape.Cylinder, new Vector3(0, -0.6f, 0), new Vector3(60, 0.2f, 60), Color.FromHex(0x1E90C8));
        Shape(island, "Sand", PrimitiveShape.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(18, 0.5f, 18), Color.FromHex(0xF4D58D));
        Shape(island, "Grass", PrimitiveShape.Cylinder, new Vector3(0, 0, 0), new Vector3(15, 0.5f, 15), Color.FromHex(0x6BCB77));
    }

    private static void Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }
}
