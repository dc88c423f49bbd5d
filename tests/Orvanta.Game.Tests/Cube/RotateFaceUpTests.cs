/*
 * Checks CubeCore.RotateFaceUp, which turns the cube until a chosen face is on top and reports the
 * turn through the Turned event. The tests compare the event, the cube's rotation and upFaceId,
 * and take a face as being on top when its rotated normal points along +Y. Turned and the log are
 * watched only from the moment a test subscribes, so any preparing turn has to come before that.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Cube;

[Collection("Log")]
public sealed class RotateFaceUpTests
{
    [Theory]
    [InlineData(1, 90, 0, 0)]
    [InlineData(2, 0, 0, -90)]
    [InlineData(3, -90, 0, 0)]
    [InlineData(4, 0, 0, 90)]
    public void A_side_face_comes_up_by_a_quarter_turn_about_one_world_axis(int face, float x, float y, float z)
    {
        CubeCore cube = CubeLevels.Build(3);
        var turns = new List<CubeTurnEventArgs>();
        cube.Turned += turns.Add;

        Assert.True(cube.RotateFaceUp(face));

        CubeGeometryTests.AssertNear(new Vector3(x, y, z), Assert.Single(turns).EulerAngles);
        Assert.True(turns[0].PlayTween);
        // The event's target has to match the cube's rotation already, even though PlayTween asks
        // for an animation: the cube's state does not wait for the tween.
        Assert.Equal(cube.Rotation, turns[0].To);
        Assert.Equal(face, cube.upFaceId);
        CubeGeometryTests.AssertNear(Vector3.UnitY, Vector3.Transform(CubeLayout.FaceNormal(face), cube.Rotation));
    }

    /// <summary>
    /// A half turn can go about more than one axis, so only the outcome is checked: face 5 on top
    /// and a usable up-face direction.
    /// </summary>
    [Fact]
    public void The_bottom_face_comes_up_by_a_half_turn()
    {
        CubeCore cube = CubeLevels.Build(3);

        Assert.True(cube.RotateFaceUp(5, playTween: false));

        Assert.Equal(5, cube.upFaceId);
        CubeGeometryTests.AssertNear(Vector3.UnitY, Vector3.Transform(CubeLayout.FaceNormal(5), cube.Rotation));
        Assert.NotEqual(Direction.None, cube.upFaceDirection);
    }

    [Fact]
    public void Turning_up_the_face_already_on_top_changes_and_logs_nothing()
    {
        CubeCore cube = CubeLevels.Build(3);
        // This turn prepares the state and comes before the subscription and the log capture, so
        // only the repeated request is observed.
        cube.RotateFaceUp(4, playTween: false);
        Quaternion before = cube.Rotation;
        var turns = new List<CubeTurnEventArgs>();
        cube.Turned += turns.Add;
        using var log = new LogCapture();

        Assert.False(cube.RotateFaceUp(4));

        Assert.Equal(before, cube.Rotation);
        Assert.Empty(turns);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_turn_logs_the_new_top_face()
    {
        CubeCore cube = CubeLevels.Build(3);
        using var log = new LogCapture();

        cube.RotateFaceUp(2);

        Assert.True(log.Has(LogLevel.Debug, "set upFaceId:2"));
    }

    [Fact]
    public void Many_turns_keep_the_cube_on_exact_quarter_turns()
    {
        CubeCore cube = CubeLevels.Build(3);
        // The fixed seed repeats the same sequence on each run of a given runtime.
        var random = new Random(3);
        for (int i = 0; i < 2000; i++)
            cube.RotateFaceUp(random.Next(CubeLayout.FaceCount), playTween: false);

        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(cube.Rotation);
        // A rotation made of quarter turns has only -1, 0 and 1 in its matrix. Comparing each
        // entry with its rounded value shows whether small float errors have piled up over the
        // 2000 calls.
        foreach (float entry in new[] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 })
            Assert.Equal(MathF.Round(entry), entry, 1e-6f);
    }
}
