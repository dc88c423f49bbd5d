/*
 * Moves the island camera for the tutorial and projects world points to the window. Nothing is
 * cached: each access looks up the scene's TouchCamera again, so callers can hold this object
 * while the rig comes or goes. Without a rig, each member falls back to a default, and projection
 * uses the scene's plain Camera.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;
using Orvanta.Game.World;

namespace Orvanta.Game.Guide;

/// <summary>The island scene's touch camera for the tutorial; without one it only projects through the scene's camera.</summary>
public sealed class IslandGuideCamera(Scene scene) : IGuideCamera
{
    public const float FlyOverLegSeconds = 1.2f;

    private TouchCamera? Rig => scene.FindComponent<TouchCamera>();

    private Camera? View => Rig?.camera_binded ?? scene.FindComponent<Camera>();

    public bool Moveable
    {
        get => Rig?.Moveable ?? false;
        set
        {
            if (Rig is { } rig)
                rig.Moveable = value;
        }
    }

    /// <summary>
    /// With no rig the state is null, which differs from FocusShop, so this reads true.
    /// </summary>
    public bool InManualControl => Rig?.ControlState != TouchCamera.State.FocusShop;

    /// <summary>
    /// Without a rig a zero-delay call stands in, so the caller still gets a tween to wait for.
    /// </summary>
    public Tween PanTo(Vector3 groundPoint) =>
        Rig?.PanTo(groundPoint.X, groundPoint.Z) ?? GameEntry.Tween.DelayedCall(0f, static () => { });

    /// <summary>Over the shop positions one after another and back to where the view started.</summary>
    public Tween? PlayFlyOver()
    {
        var rig = Rig?.Transform;
        var map = scene.FindComponent<IslandMap>();
        if (rig == null || map == null || map.shopConfigs.Count == 0)
            return null;
        Vector3 start = rig.LocalPosition;
        var flight = GameEntry.Tween.Sequence();
        // The index is the place in the sorted list, not shopIndex: seven shops give stops 0, 3
        // and 6, so with the return leg the flight takes 4 × 1.2 = 4.8 seconds.
        foreach (var config in map.shopConfigs.OrderBy(c => c.shopIndex).Where((_, i) => i % 3 == 0))
        {
            // Keeping the starting Y makes the rig travel level.
            Vector3 over = new(config.position.X, start.Y, config.position.Z);
            flight.Append(GameEntry.Tween.To(() => rig.LocalPosition, v => rig.LocalPosition = v, over, FlyOverLegSeconds).SetEase(Ease.InOutQuad));
        }
        flight.Append(GameEntry.Tween.To(() => rig.LocalPosition, v => rig.LocalPosition = v, start, FlyOverLegSeconds).SetEase(Ease.InOutQuad));
        return flight;
    }

    public Vector3 ViewCentre => Rig?.Transform.Position ?? Vector3.Zero;

    public Vector3 Eye => View?.Transform.Position ?? Vector3.Zero;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var view = View;
        // No camera or a failed projection gives the window's centre.
        if (view == null || !ViewProjection.WorldToScreenPoint(view, world, Screen.Width, Screen.Height, out Vector2 screen, out _))
            return new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return screen;
    }
}
