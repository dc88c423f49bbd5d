/*
 * Checks that screen-to-ray and world-to-screen conversions undo each other for perspective and
 * orthographic cameras. The theory sends a window point out along its ray and back, while the two
 * facts pin the viewing direction, the field of view and the rejection of points behind the
 * camera. All of them build their camera through one helper.
 */
using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Tests.Input;

public sealed class ViewProjectionTests
{
    /// <summary>
    /// A portrait window, so (270, 480) in the camera rows is its exact centre.
    /// </summary>
    private const float Width = 540;
    private const float Height = 960;

    public static TheoryData<bool, float, float, float, float, float> Cameras => new()
    {
        // orthographic, pitch, yaw, window x, window y, distance along the ray
        { false, 0, 0, 270, 480, 10 },
        { false, 45, 0, 10, 20, 25 },
        { false, 50, 30, 530, 940, 7 },
        { false, -20, 200, 100, 800, 40 },
        { true, 0, 0, 270, 480, 10 },
        { true, 60, 15, 20, 900, 12 },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_point_on_the_ray_through_a_window_point_projects_back_to_that_point(bool orthographic, float pitch, float yaw, float x, float y, float distance)
    {
        Camera camera = MakeCamera(orthographic, pitch, yaw);
        var screen = new Vector2(x, y);

        // The two calls are inverses, so the distance chosen along the ray must not change the
        // window point that comes back.
        Ray ray = ViewProjection.ScreenPointToRay(camera, screen, Width, Height);
        bool visible = ViewProjection.WorldToScreenPoint(camera, ray.GetPoint(distance), Width, Height, out Vector2 back, out _);

        Assert.True(visible);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(1f, ray.Direction.Length(), 0.0001f);
    }

    [Fact]
    public void The_middle_of_the_window_looks_along_the_camera_and_the_top_edge_at_half_the_field_of_view()
    {
        Camera camera = MakeCamera(false, 0, 0);
        camera.FieldOfView = 60;

        Ray middle = ViewProjection.ScreenPointToRay(camera, new Vector2(Width / 2, Height / 2), Width, Height);
        // Window y grows downward, so y = 0 is the top edge and its ray tilts towards +Y. With a
        // 60 degree field of view that tilt is 60 / 2 = 30.
        Ray top = ViewProjection.ScreenPointToRay(camera, new Vector2(Width / 2, 0), Width, Height);

        Assert.Equal(Vector3.UnitZ, middle.Direction);
        Assert.Equal(30f, MathF.Atan2(top.Direction.Y, top.Direction.Z) * 180f / MathF.PI, 0.01f);
    }

    [Fact]
    public void A_point_behind_a_perspective_camera_has_no_window_point()
    {
        Camera camera = MakeCamera(false, 0, 0);

        // The unrotated camera sits at z = -8 and looks along +Z, so z = -20 lies 12 units behind
        // it.
        Assert.False(ViewProjection.WorldToScreenPoint(camera, new Vector3(0, 0, -20), Width, Height, out _, out _));
    }

    internal static Camera MakeCamera(bool orthographic, float pitch, float yaw)
    {
        var gameObject = new GameObject("camera");
        // Placed off the origin, so a conversion that left out the camera's position would fail
        // the round trip.
        gameObject.Transform.LocalPosition = new Vector3(3, 12, -8);
        gameObject.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var camera = gameObject.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6;
        camera.FieldOfView = 45;
        return camera;
    }
}
