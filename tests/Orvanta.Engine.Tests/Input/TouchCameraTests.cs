/*
 * Checks the TouchCamera rig: dragging, zooming, panning and picking, within its bounds and
 * distance limits. The constructor builds a rig with a pitched child camera and connects it to a
 * host's input, scene and tweens. Most tests call the rig's methods directly, while one sends
 * pointer and wheel events through the host's input. The helpers convert between screen and ground
 * points, place a target and step the host's frames.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace Orvanta.Engine.Tests.Input;

[Collection(HostCollection.Name)]
public sealed class TouchCameraTests : IDisposable
{
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-touch-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost m_Host;
    private readonly Scene m_Scene = new("island");
    private readonly TouchCamera m_Rig;

    public TouchCameraTests()
    {
        m_Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });
        GameObject rig = m_Scene.CreateRoot("rig");
        GameObject eye = GameObject.CreateChild(rig.Transform, "camera");
        // The tilt of 50 degrees is what makes the view meet the ground. The rig stands at the
        // point looked at and is what drags move, while the camera keeps its distance from it.
        eye.Transform.LocalEulerAngles = new Vector3(50, 0, 0);
        m_Rig = rig.AddComponent<TouchCamera>();
        m_Rig.camera_binded = eye.AddComponent<Camera>();
        // The second component of the bounds limits Z, not height.
        m_Rig.BoundsMin = new Vector2(-20, -10);
        m_Rig.BoundsMax = new Vector2(20, 10);
        m_Rig.MinDistance = 10;
        m_Rig.MaxDistance = 40;
        m_Rig.Distance = 25;
        m_Rig.Moveable = true;
        m_Rig.Connect(m_Host.Input, m_Host.Scene, m_Host.Tween);
    }

    public void Dispose()
    {
        m_Host.Dispose();
        Directory.Delete(m_Directory, true);
    }

    [Fact]
    public void The_ground_under_the_middle_of_the_view_follows_the_finger()
    {
        var middle = new Vector2(270, 480);
        // Takes the ground point at an offset of (-60, 40) from the middle and then drags by the
        // exact opposite, so that the point should arrive in the middle, to within half a pixel.
        Vector3 before = GroundUnder(middle + new Vector2(-60, 40));

        m_Rig.Drag(new Vector2(60, -40));

        Vector2 after = ScreenOf(before);
        Assert.Equal(middle.X, after.X, 0.5f);
        Assert.Equal(middle.Y, after.Y, 0.5f);
    }

    /// <summary>
    /// The ground is pulled along by the finger, so the rig goes the other way in X: a movement of
    /// +5000 ends at -20. A positive y movement takes it towards positive Z.
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        // finger movement in pixels, and where the rig ends (within the bounds -20..20, -10..10)
        { 5000, 0, -20, 0 },
        { -5000, 0, 20, 0 },
        { 0, 5000, 0, 10 },
        { 0, -5000, 0, -10 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_stops_at_the_bounds(float dx, float dy, float x, float z)
    {
        // Sends the movement as 20 drags of 250 pixels, so the bound has to hold against repeated
        // pushes and not just one large one.
        for (int i = 0; i < 20; i++)
            m_Rig.Drag(new Vector2(dx, dy) / 20);

        Vector3 position = m_Rig.Transform.LocalPosition;
        Assert.Equal(x, position.X, 0.001f);
        Assert.Equal(0, position.Y);
        Assert.Equal(z, position.Z, 0.001f);
    }

    [Fact]
    public void A_camera_that_is_not_moveable_ignores_drags_but_still_zooms_and_picks()
    {
        m_Rig.Moveable = false;
        GameObject target = Target(Vector3.Zero);

        m_Rig.Drag(new Vector2(100, 100));
        m_Rig.Zoom(1);

        Assert.Equal(Vector3.Zero, m_Rig.Transform.LocalPosition);
        Assert.True(m_Rig.Distance < 25);
        Assert.Same(target, m_Rig.Tap(new Vector2(270, 480))?.GameObject);
    }

    /// <summary>
    /// Each step multiplies the distance by 0.88, and a negative step divides by it: 25 * 0.88 =
    /// 22. Thirty steps would give about 0.54 one way and more than 1000 the other, so the limits
    /// 10 and 40 take over.
    /// </summary>
    public static TheoryData<float, float> Zooms => new()
    {
        // wheel steps, and the distance they leave (limits 10..40)
        { 0, 25 },
        { 1, 22 },
        { -1, 25 / 0.88f },
        { 30, 10 },
        { -30, 40 },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void Zooming_comes_closer_for_positive_steps_within_the_limits(float steps, float distance)
    {
        m_Rig.Zoom(steps);

        Assert.Equal(distance, m_Rig.Distance, 0.01f);
        // Measures the real gap between camera and rig, since the Distance property could change
        // without the camera moving.
        Vector3 camera = m_Rig.camera_binded!.Transform.Position;
        Assert.Equal(distance, Vector3.Distance(camera, m_Rig.Transform.Position), 0.01f);
    }

    [Fact]
    public void Pan_to_moves_the_rig_in_a_fifth_of_a_second_and_keeps_its_height_and_the_bounds()
    {
        m_Rig.Transform.LocalPosition = new Vector3(0, 2, 0);

        // The z of 50 is beyond the bound and must end at 10, while the height of 2 set above is
        // kept. After 6 frames, 0.1 s, the pan is still running; after 13, about 0.217 s, it is
        // over.
        Tween pan = m_Rig.PanTo(8, 50);
        Step(6);
        Assert.False(pan.IsComplete);
        Step(7);

        Assert.True(pan.IsComplete);
        Assert.Equal(new Vector3(8, 2, 10), m_Rig.Transform.LocalPosition);
    }

    [Fact]
    public void The_window_input_pans_zooms_and_picks_until_the_rig_is_destroyed()
    {
        GameObject target = Target(Vector3.Zero);
        var picked = new List<GameObject>();
        m_Rig.Picked += hit => picked.Add(hit.GameObject);

        // Down and up at one point make a tap, which picks. The second gesture moves 30 pixels in
        // y before its release, so it pans and must not pick.
        m_Host.Input.PointerDown(new Vector2(270, 480));
        m_Host.Input.PointerUp(new Vector2(270, 480));
        m_Host.Input.Scroll(2);
        m_Host.Input.PointerDown(new Vector2(100, 100));
        m_Host.Input.PointerMove(new Vector2(105, 130));
        m_Host.Input.PointerUp(new Vector2(105, 130));

        Assert.Equal([target], picked);
        Assert.Equal(25 * 0.88f * 0.88f, m_Rig.Distance, 0.01f);
        Assert.NotEqual(0, m_Rig.Transform.LocalPosition.Z);

        // Repeats the tap that picked the target before; the count stays at one only if the
        // destroyed rig no longer answers the host's input.
        GameObject.Destroy(m_Rig.GameObject);
        m_Host.Input.PointerDown(new Vector2(270, 480));
        m_Host.Input.PointerUp(new Vector2(270, 480));
        Assert.Single(picked);
    }

    [Fact]
    public void A_tap_on_empty_ground_picks_nothing()
    {
        // With sides of 4 the target covers x from 13 to 17, well away from the origin, which is
        // under the middle of the view. The scene therefore holds something to hit, and the tap
        // misses it.
        Target(new Vector3(15, 0, 0));
        bool raised = false;
        m_Rig.Picked += _ => raised = true;

        Assert.Null(m_Rig.Tap(new Vector2(270, 480)));
        Assert.False(raised);
    }

    private GameObject Target(Vector3 at)
    {
        // Picks look in the host's scenes, so the rig, the only root of m_Scene, joins the target
        // in the persistent scene.
        m_Host.Scene.PersistentScene.AddRoot(m_Scene.RootObjects[0]);
        GameObject target = m_Host.Scene.PersistentScene.CreateRoot("target");
        target.Transform.LocalPosition = at;
        target.AddComponent<BoxCollider>().Size = new Vector3(4);
        return target;
    }

    private Vector3 GroundUnder(Vector2 screen)
    {
        Ray ray = ViewProjection.ScreenPointToRay(m_Rig.camera_binded!, screen, Screen.Width, Screen.Height);
        // Throws if the ray does not meet the ground, so it suits only screen points below the
        // horizon.
        return ray.GetPoint(ray.IntersectGround()!.Value);
    }

    /// <summary>
    /// The reverse of GroundUnder; both must use the same camera and screen size for a point to
    /// come back to its place.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        ViewProjection.WorldToScreenPoint(m_Rig.camera_binded!, world, Screen.Width, Screen.Height, out Vector2 screen, out _);
        return screen;
    }

    /// <summary>
    /// The pan's tween advances only while the host steps, so a test decides exactly how much time
    /// passes.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            m_Host.Step(1f / 60f);
    }
}
