using System.Numerics;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

/// <summary>Taps the island's scene objects where the player sees them, through the real input, shade and picking.</summary>
internal static class IslandTapper
{
    public static void Tap(GameDriver driver, GameObject target)
    {
        var camera = GuideManager.Instance!.Camera!;
        var shape = target.GetComponent<BoxCollider>();
        Vector3 point = shape == null ? target.Transform.Position : target.Transform.TransformPoint(shape.Center);
        driver.TapScreen(camera.WorldToScreen(point));
    }
}
