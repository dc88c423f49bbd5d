using System.Numerics;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The cube scene: the camera with its background, the swipe controller and the container of the levels.</summary>
[AssetPath(ProcedureMain.GameSceneAsset)]
public sealed class GameMainScene : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var camera = scene.CreateRoot("GameCamera");
        camera.Transform.LocalPosition = new Vector3(0, 14, -16);
        camera.Transform.LocalEulerAngles = new Vector3(24, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.AddComponent<BackgroundGradient>();
        scene.CreateRoot("Controller").AddComponent<CubePlayerController>();
        scene.CreateRoot("Games");
    }
}
