using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace Orvanta.Engine.Input;

/// <summary>
/// The touch-camera rig: the rig stands on the point the camera looks at, the camera under it keeps its angle
/// and backs away by <see cref="Distance"/>. Scene drags pan the rig within its bounds (while <see cref="Moveable"/>),
/// the wheel zooms within the distance limits, and a tap picks the 3D object under it (<see cref="Picked"/>).
/// </summary>
public sealed class TouchCamera : Component
{
    public enum State
    {
        Manual = 0,
        FocusShop = 1,
    }

    private const float ZoomStep = 0.88f;

    private InputRouter? m_Input;
    private SceneManager? m_Scenes;
    private TweenManager? m_Tweens;
    private bool m_Subscribed;
    private float m_Distance = 30f;

    /// <summary>The camera under the rig.</summary>
#pragma warning disable IDE1006 // the rig's field keeps the name the island code knows
    public Camera? camera_binded { get; set; }
#pragma warning restore IDE1006

    /// <summary>Whether drags pan the rig; the tutorial switches it off while it points at something.</summary>
    public bool Moveable { get; set; }

    public State ControlState { get; private set; } = State.Manual;

    /// <summary>Smallest and largest rig x and z.</summary>
    public Vector2 BoundsMin { get; set; } = new(-20, -20);
    public Vector2 BoundsMax { get; set; } = new(20, 20);

    public float MinDistance { get; set; } = 12f;
    public float MaxDistance { get; set; } = 60f;

    /// <summary>How far the camera stands back from the rig along its view; kept within the limits.</summary>
    public float Distance
    {
        get => m_Distance;
        set
        {
            m_Distance = Math.Clamp(value, MinDistance, MaxDistance);
            PlaceCamera();
        }
    }

    /// <summary>Raised with what a tap on the scene hit.</summary>
    public event Action<PickHit>? Picked;

    /// <summary>Takes scene drags, wheel turns and taps from the router while enabled; picks in the scenes; animates pans with the tweens.</summary>
    public void Connect(InputRouter input, SceneManager scenes, TweenManager tweens)
    {
        Unsubscribe();
        m_Input = input;
        m_Scenes = scenes;
        m_Tweens = tweens;
        if (IsActiveAndEnabled)
            Subscribe();
    }

    /// <summary>Pans by a finger movement in window pixels: the ground under the middle of the view follows the finger.</summary>
    public void Drag(Vector2 pixelDelta)
    {
        if (!Moveable || camera_binded == null || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var center = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        float ground = Transform.Position.Y;
        if (GroundUnder(center, ground) is not Vector3 now || GroundUnder(center - pixelDelta, ground) is not Vector3 then)
            return;
        Vector3 move = then - now;
        Transform.LocalPosition = Clamp(Transform.LocalPosition + new Vector3(move.X, 0, move.Z));
    }

    /// <summary>Zoom steps (wheel notches): positive comes closer.</summary>
    public void Zoom(float steps) => Distance = m_Distance * MathF.Pow(ZoomStep, steps);

    /// <summary>What lies under a window point; raises <see cref="Picked"/> when something is hit.</summary>
    public PickHit? Tap(Vector2 screen)
    {
        if (camera_binded == null || m_Scenes == null || Screen.Width <= 0 || Screen.Height <= 0)
            return null;
        Ray ray = ViewProjection.ScreenPointToRay(camera_binded, screen, Screen.Width, Screen.Height);
        PickHit? hit = ScenePicker.Pick(m_Scenes, ray);
        if (hit is PickHit picked)
            Picked?.Invoke(picked);
        return hit;
    }

    /// <summary>Moves the rig to (x, its height, z), within the bounds, in 0.2 s; the tween can be waited for.</summary>
    public Tween PanTo(float x, float z)
    {
        Vector3 target = Clamp(new Vector3(x, Transform.LocalPosition.Y, z));
        if (m_Tweens == null)
            throw new InvalidOperationException("The touch camera pans only once it is connected.");
        Tween tween = m_Tweens.To(() => Transform.LocalPosition, value => Transform.LocalPosition = value, target, 0.2f);
        tween.SetTarget(this);
        return tween;
    }

    /// <summary>Places the camera under the rig at the current distance along its view.</summary>
    public void PlaceCamera()
    {
        if (camera_binded == null)
            return;
        Vector3 view = Vector3.Transform(Vector3.UnitZ, camera_binded.Transform.LocalRotation);
        camera_binded.Transform.LocalPosition = -view * m_Distance;
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void OnDestroy()
    {
        Unsubscribe();
        m_Tweens?.Kill(this);
    }

    private Vector3? GroundUnder(Vector2 screen, float height)
    {
        Ray ray = ViewProjection.ScreenPointToRay(camera_binded!, screen, Screen.Width, Screen.Height);
        return ray.IntersectGround(height) is float distance ? ray.GetPoint(distance) : null;
    }

    private Vector3 Clamp(Vector3 position) =>
        new(Math.Clamp(position.X, BoundsMin.X, BoundsMax.X), position.Y, Math.Clamp(position.Z, BoundsMin.Y, BoundsMax.Y));

    private void Subscribe()
    {
        if (m_Subscribed || m_Input == null)
            return;
        m_Input.SceneDragged += Drag;
        m_Input.Zoomed += Zoom;
        m_Input.SceneTapped += OnTapped;
        m_Subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed || m_Input == null)
            return;
        m_Input.SceneDragged -= Drag;
        m_Input.Zoomed -= Zoom;
        m_Input.SceneTapped -= OnTapped;
        m_Subscribed = false;
    }

    private void OnTapped(Vector2 screen) => Tap(screen);
}
