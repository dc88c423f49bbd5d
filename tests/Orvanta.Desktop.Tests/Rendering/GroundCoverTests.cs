/*
 * Tests GroundCover.FillsView, which tells whether one ground shape covers the whole view of a
 * camera. Looking builds the camera and Disc the ground's transform, and each test passes both
 * with a window of 540 by 960. One arrangement, a level shape 420 wide seen at a pitch of 45,
 * gives true; the other cases alter it and expect false.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>The backdrop is left out only when the ground certainly fills every corner of the view.</summary>
public sealed class GroundCoverTests
{
    /// <summary>
    /// The field of view spans the window's height, 30 degrees to each side of the pitch. At pitch
    /// 45 the top edge still looks 15 degrees below the horizon; at pitch 20 it looks 10 degrees
    /// above it and can meet no ground.
    /// </summary>
    private static Camera Looking(float pitch, float height = 30)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.FarClip = 500;
        camera.Transform.LocalPosition = new Vector3(0, height, -30);
        camera.Transform.LocalRotation = Transform.FromEuler(new Vector3(pitch, 0, 0));
        return camera;
    }

    /// <summary>
    /// Vectors are rows here, so the factors apply from left to right: scale, tilt in radians, then
    /// the move down. A level shape is 0.2 thick around y = -1, which puts its upper face at -0.9.
    /// </summary>
    private static Matrix4x4 Disc(float size, float tilt = 0) =>
        Matrix4x4.CreateScale(size, 0.2f, size) * Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateTranslation(0, -1, 0);

    [Theory]
    [InlineData(PrimitiveShape.Cylinder, 420, 0, 45, true)]
    [InlineData(PrimitiveShape.Cube, 420, 0, 45, true)]
    [InlineData(PrimitiveShape.Cylinder, 40, 0, 45, false)]
    [InlineData(PrimitiveShape.Sphere, 420, 0, 45, false)]
    [InlineData(PrimitiveShape.Cylinder, 420, 0.2f, 45, false)]
    // Near the horizon the upper corners look past any ground.
    [InlineData(PrimitiveShape.Cylinder, 420, 0, 20, false)]
    public void The_ground_fills_the_view_only_when_level_large_enough_and_seen_from_above(PrimitiveShape shape, float size, float tilt, float pitch, bool fills)
    {
        Assert.Equal(fills, GroundCover.FillsView(Looking(pitch), shape, Disc(size, tilt), 540, 960));
    }

    [Fact]
    public void Ground_seen_from_below_or_beyond_the_far_clip_fills_nothing()
    {
        var below = Looking(45, height: -5);
        var shortSighted = Looking(45);
        // From height 30 the middle of the view meets the ground about 43.7 away, already past a
        // far clip of 40.
        shortSighted.FarClip = 40;

        Assert.False(GroundCover.FillsView(below, PrimitiveShape.Cylinder, Disc(420), 540, 960));
        Assert.False(GroundCover.FillsView(shortSighted, PrimitiveShape.Cylinder, Disc(420), 540, 960));
    }

    [Fact]
    public void An_orthographic_view_keeps_its_backdrop()
    {
        var camera = Looking(45);
        camera.Orthographic = true;

        Assert.False(GroundCover.FillsView(camera, PrimitiveShape.Cylinder, Disc(420), 540, 960));
    }
}
