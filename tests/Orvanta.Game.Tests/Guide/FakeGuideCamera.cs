/*
 * Stands in for the game camera with a flat linear projection, so that tests can turn world
 * positions into tap positions. Pans and fly-overs are recorded for assertions and return real
 * tweens, which need stepped frames to finish.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

/// <summary>A top-down camera: 20 pixels a unit around its centre, panning in 0.2 s.</summary>
public sealed class FakeGuideCamera : IGuideCamera
{
    public const float PixelsPerUnit = 20f;

    public bool Moveable { get; set; } = true;
    public bool InManualControl { get; set; } = true;
    public Vector3 Centre { get; set; }
    public List<Vector3> Pans { get; } = new();
    public int FlyOvers { get; private set; }

    public Tween PanTo(Vector3 groundPoint)
    {
        Pans.Add(groundPoint);
        // Height is dropped so the centre stays on the ground, while Pans keeps the point as it
        // was passed.
        return GameEntry.Tween.To(() => Centre, v => Centre = v, groundPoint with { Y = 0 }, 0.2f);
    }

    public Tween? PlayFlyOver()
    {
        FlyOvers++;
        // The fly-over moves nothing; it just takes one second.
        return GameEntry.Tween.DelayedCall(1f, static () => { });
    }

    public Vector3 ViewCentre => Centre;

    public Vector3 Eye => Centre + new Vector3(0, 20, -1);

    /// <summary>
    /// Z is subtracted because screen Y grows downwards: a point 4 units further in Z lies 80
    /// pixels higher.
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        new(Screen.Width / 2f + (world.X - Centre.X) * PixelsPerUnit, Screen.Height / 2f - (world.Z - Centre.Z) * PixelsPerUnit);
}
