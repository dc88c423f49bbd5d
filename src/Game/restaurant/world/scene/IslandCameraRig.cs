using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>
/// The island's camera rig: it looks up the island from the pier (the road runs up the screen), pans over the
/// whole island and zooms between a close look at one shop and most of the island.
/// </summary>
public static class IslandCameraRig
{
    public const float Yaw = -50f;
    public const float Pitch = 48f;
    public const float StartDistance = 44f;
    public static readonly Vector3 StartPoint = new(31, 0, -31);

    public static TouchCamera Build(Scene scene)
    {
        GameObject rig = scene.CreateRoot("IslandCameraRig");
        rig.Transform.LocalPosition = StartPoint;
        rig.Transform.LocalEulerAngles = new Vector3(0, Yaw, 0);
        GameObject eye = GameObject.CreateChild(rig.Transform, "IslandCamera");
        eye.Transform.LocalEulerAngles = new Vector3(Pitch, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClip = 1f;
        camera.FarClip = 400f;
        var sky = eye.AddComponent<BackgroundGradient>();
        sky.Top = Color.FromHex(0x8FD3FF);
        sky.Bottom = Color.FromHex(0x4FB6E8);
        var touch = rig.AddComponent<TouchCamera>();
        touch.camera_binded = camera;
        touch.BoundsMin = new Vector2(-46, -34);
        touch.BoundsMax = new Vector2(38, 30);
        touch.MinDistance = 14f;
        touch.MaxDistance = 70f;
        touch.Distance = StartDistance;
        touch.Moveable = true;
        touch.Connect(GameEntry.Input, GameEntry.Scene, GameEntry.Tween);
        return touch;
    }
}
