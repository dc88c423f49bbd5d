using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>
/// The cube scene: the camera looking down at the level in view, with its background and the win fireworks,
/// the swipe controller and the container of the levels.
/// </summary>
[AssetPath(CubeSceneLayout.GameSceneAsset)]
public sealed class GameMainScene : ISceneBuilder
{
    public const float CameraPitch = 45f;
    public const float CameraFieldOfView = 40f;
    public const float FireworksDepth = 12f;

    /// <summary>The camera starts fitted to the first levels' cubes; it refits to each level once it is in view.</summary>
    private const int FirstSideSize = 3;

    public void Build(Scene scene)
    {
        var camera = scene.CreateRoot(CubeSceneLayout.GameCameraName);
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = CameraFieldOfView;
        lens.BackgroundColor = Color.FromHex(0x7A8CF0);
        camera.Transform.LocalPosition = StartPosition(camera.Transform.Forward);
        var background = camera.AddComponent<BackgroundGradient>();
        background.Top = Color.FromHex(0x6C7BEA);
        background.Bottom = Color.FromHex(0xB9E4F5);
        background.Pattern = "bubbles";

        var fireworks = GameObject.CreateChild(camera.Transform, "WinFireworks");
        fireworks.Transform.LocalPosition = new Vector3(0, 0, FireworksDepth);
        fireworks.AddComponent<GameWinFireworks>();
        fireworks.SetActive(false);

        scene.CreateRoot("Controller").AddComponent<CubePlayerController>();
        scene.CreateRoot("Games");
    }

    // On the line of sight through the cube in view, at the distance the fit asks for from its reference point.
    private static Vector3 StartPosition(Vector3 forward)
    {
        Vector3 centre = CubeSceneLayout.CubeInViewPosition;
        float wanted = CubeSceneLayout.CameraFitDistance(FirstSideSize, CameraFieldOfView, Screen.Width / (float)Screen.Height);
        Vector3 offset = centre - CubeSceneLayout.CameraReferencePoint(centre.X, FirstSideSize);
        float along = Vector3.Dot(forward, offset);
        float distance = along + MathF.Sqrt(along * along - offset.LengthSquared() + wanted * wanted);
        return centre - forward * distance;
    }
}
