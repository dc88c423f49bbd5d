using System.Numerics;
using Orvanta.Engine.Tweening;

namespace Orvanta.Game.Guide;

/// <summary>The island camera as the tutorial moves and reads it.</summary>
public interface IGuideCamera
{
    /// <summary>Whether the player may drag and zoom.</summary>
    bool Moveable { get; set; }

    /// <summary>The rig is in manual control (not focusing a shop).</summary>
    bool InManualControl { get; }

    /// <summary>Brings a ground point to the middle of the view; the tween can be waited for.</summary>
    Tween PanTo(Vector3 groundPoint);

    /// <summary>Plays the fly-over path over the island; null when there is none.</summary>
    Tween? PlayFlyOver();

    /// <summary>The ground point in the middle of the view.</summary>
    Vector3 ViewCentre { get; }

    /// <summary>Where the camera looks from.</summary>
    Vector3 Eye { get; }

    /// <summary>Window pixels of a world point, Y down.</summary>
    Vector2 WorldToScreen(Vector3 world);
}
