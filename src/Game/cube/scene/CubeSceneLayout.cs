using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>Where the cube game's scene puts its cube and camera, shared by the scene's template and the main procedure.</summary>
public static class CubeSceneLayout
{
    public const string GameSceneAsset = "Assets/Orvanta/Scenes/GameMain";
    public const string GameCameraName = "GameCamera";
    public const float CubeViewportPercent = 0.618f;
    /// <summary>A window wider than this fits the cube as this shape would, so a landscape window keeps room above and below it.</summary>
    public const float WidestFitAspect = 0.9f;

    /// <summary>Where the cube of the level in view stands: the container slides one split left per level.</summary>
    public static readonly Vector3 CubeInViewPosition = new(0, 8, 0);

    /// <summary>The camera's distance at which the cube with 2.5 tiles on each side fills 61.8 % of the screen's width (of a frame no wider than <see cref="WidestFitAspect"/>).</summary>
    public static float CameraFitDistance(int sideSize, float fieldOfView, float aspect) =>
        (sideSize + 5) / CubeViewportPercent / MathF.Min(aspect, WidestFitAspect) * 0.5f / MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>The point the camera's distance is measured from.</summary>
    public static Vector3 CameraReferencePoint(float cubeWorldX, int sideSize)
    {
        int half = sideSize / 2;
        return new Vector3(cubeWorldX, half + 2, half - 2);
    }
}
