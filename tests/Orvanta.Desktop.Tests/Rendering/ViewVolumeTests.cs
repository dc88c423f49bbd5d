/*
 * Checks which bounding spheres a view volume, built from a camera and a window size, keeps or
 * drops. The perspective and orthographic cases share one camera helper and put spheres just
 * inside or just outside a boundary, so a misplaced plane or a forgotten radius flips a result.
 * The last test covers the radius that stands in for a transformed unit shape, which must not come
 * out too small.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Scenes;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>Leaving out what is off screen must never leave out what is partly on it.</summary>
public sealed class ViewVolumeTests
{
    private static Camera Perspective(float yaw = 0)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.NearClip = 1;
        camera.FarClip = 100;
        camera.Transform.LocalRotation = Transform.FromEuler(new Vector3(0, yaw, 0));
        return camera;
    }

    [Theory]
    // 60° high and wide: at depth 10 the view reaches 5.77 up and down.
    [InlineData(0, 0, 10, 0.1f, true)]
    [InlineData(0, 5.5f, 10, 0.01f, true)]
    [InlineData(0, 6, 10, 0.01f, false)]
    [InlineData(0, 7, 10, 0.5f, false)]
    [InlineData(0, 7, 10, 1.5f, true)]
    [InlineData(-7, 0, 10, 1.5f, true)]
    [InlineData(0, 0, -10, 1, false)]
    [InlineData(0, 0, 0.5f, 0.6f, true)]
    [InlineData(0, 0, 102, 1, false)]
    [InlineData(0, 0, 100.5f, 1, true)]
    public void A_perspective_view_keeps_every_sphere_that_reaches_into_it(float x, float y, float z, float radius, bool seen)
    {
        // The square window gives the same half angle across as up. The side planes slant, so a
        // centre at height 7 lies (7 - 5.77) * cos 30° = 1.06 outside: radius 0.5 stays out and
        // 1.5 reaches in.
        var view = new ViewVolume(Perspective(), 100, 100);

        Assert.Equal(seen, view.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_view_turns_with_the_camera()
    {
        var view = new ViewVolume(Perspective(yaw: 90), 100, 100);

        Assert.True(view.Sees(new Vector3(10, 0, 0), 0.1f));
        Assert.False(view.Sees(new Vector3(0, 0, 10), 0.1f));
    }

    [Theory]
    [InlineData(10.4f, 0, true)]
    [InlineData(10.6f, 0, false)]
    [InlineData(0, 5.4f, true)]
    [InlineData(0, -5.6f, false)]
    public void An_orthographic_view_is_its_box_widened_by_the_window(float x, float y, bool seen)
    {
        var camera = Perspective();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        // The size 5 is the half height, and the 2:1 window makes the half width 10. With radius
        // 0.5, x = 10.4 reaches back to 9.9 and is seen, while 10.6 only reaches 10.1.
        var view = new ViewVolume(camera, 200, 100);

        Assert.Equal(seen, view.Sees(new Vector3(x, y, 20), 0.5f));
    }

    public static TheoryData<Matrix4x4> Worlds => new()
    {
        Matrix4x4.CreateScale(2, 0.1f, 5) * Matrix4x4.CreateTranslation(3, 4, 5),
        Matrix4x4.CreateScale(4, 0.2f, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(1, 3, 0.5f),
        Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateScale(0.3f, 2, 2) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateScale(5, 1, 1),
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_unit_shapes_radius_holds_every_corner_of_its_box_even_when_sheared(Matrix4x4 world)
    {
        float radius = ViewVolume.UnitShapeRadius(world);

        foreach (int x in (int[])[-1, 1])
        foreach (int y in (int[])[-1, 1])
        foreach (int z in (int[])[-1, 1])
        {
            // A rotation between uneven scales shears the box, so half the diagonal of a cube with
            // its longest edge, enough for an unsheared box, could fall short of a corner here.
            Vector3 corner = Vector3.Transform(new Vector3(x, y, z) * 0.5f, world);
            Assert.True(Vector3.Distance(corner, world.Translation) <= radius + 1e-4f);
        }
    }
}
