/*
 * Checks ray hits on BoxCollider, first on a single collider and then through ScenePicker, which
 * picks among the colliders of a scene. Expected distances are worked out from box faces, with
 * rotation, parent scale and parent position taken into account. The scene tests hide or disable
 * objects and repeat the same ray, to show what still counts as a target.
 */
using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Tests.Input;

public sealed class ScenePickerTests
{
    /// <summary>
    /// The box has sides of 2 around the origin, so its faces are 1 away: 10 - 1 = 9. Turned by 45
    /// degrees, its edge is the square root of 2, about 1.414, from the centre, so a ray at x =
    /// 1.45 just misses. A ray that starts inside hits at distance 0, not at the far face.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float?> BoxCases => new()
    {
        // case, ray origin, ray direction, yaw of the box, expected distance (null: a miss)
        { "straight at the front face", new(0, 0, -10), Vector3.UnitZ, 0, 9 },
        { "past the side", new(1.5f, 0, -10), Vector3.UnitZ, 0, null },
        { "pointing away", new(0, 0, -10), -Vector3.UnitZ, 0, null },
        { "from inside", new(0, 0, 0), Vector3.UnitZ, 0, 0 },
        { "at a corner turned towards the ray", new(0, 0, -10), Vector3.UnitZ, 45, 10 - MathF.Sqrt(2) },
        { "just past a turned corner", new(1.45f, 0, -10), Vector3.UnitZ, 45, null },
        { "down onto the top", new(0.5f, 10, 0.5f), -Vector3.UnitY, 0, 9 },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void A_ray_meets_a_box_collider_where_its_faces_are(string name, Vector3 origin, Vector3 direction, float yaw, float? expected)
    {
        var box = new GameObject(name);
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2);

        float? distance = collider.Raycast(new Ray(origin, Vector3.Normalize(direction)));

        if (expected is float want)
            Assert.Equal(want, Assert.NotNull(distance), 0.001f);
        else
            Assert.Null(distance);
    }

    [Fact]
    public void A_scaled_and_moved_parent_moves_and_scales_its_collider()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(3);
        var child = GameObject.CreateChild(parent.Transform, "child");
        var collider = child.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 1, 0);

        // The parent's scale applies to the centre as well as the size: the centre lands at (10,
        // 3, 0) and the half side is 1.5, so the front face is 8.5 from the ray's start. With an
        // unscaled centre the box would end at y = 2.5 and the ray would miss.
        float? distance = collider.Raycast(new Ray(new Vector3(10, 3, -10), Vector3.UnitZ));

        Assert.Equal(10 - 1.5f, Assert.NotNull(distance), 0.001f);
    }

    [Fact]
    public void The_nearest_active_collider_is_picked_and_hidden_or_disabled_ones_are_passed_through()
    {
        var scene = new Scene("test");
        GameObject near = Box(scene, "near", 2);
        GameObject middle = Box(scene, "middle", 5);
        GameObject far = Box(scene, "far", 8);
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);

        Assert.Same(near, ScenePicker.Pick(scene, ray)?.GameObject);
        // The two objects are taken out in different ways, this one by its active flag and the
        // next by its component, and the ray must pass through both.
        near.SetActive(false);
        Assert.Same(middle, ScenePicker.Pick(scene, ray)?.GameObject);
        middle.GetComponent<BoxCollider>()!.Enabled = false;
        PickHit hit = Assert.NotNull(ScenePicker.Pick(scene, ray));
        Assert.Same(far, hit.GameObject);
        // The front face lies half a unit before the box's centre at 8.
        Assert.Equal(new Vector3(0, 0, 7.5f), hit.Point);
        far.SetActive(false);
        Assert.Null(ScenePicker.Pick(scene, ray));
    }

    [Fact]
    public void A_collider_under_a_hidden_parent_can_not_be_hit()
    {
        var scene = new Scene("test");
        GameObject parent = scene.CreateRoot("parent");
        GameObject child = GameObject.CreateChild(parent.Transform, "child");
        child.AddComponent<BoxCollider>();
        // The child's own flag is untouched; the picker must heed its parent. The ray would
        // otherwise run straight into the child at the origin.
        parent.SetActive(false);

        Assert.Null(ScenePicker.Pick(scene, new Ray(new Vector3(0, 0, -5), Vector3.UnitZ)));
    }

    private static GameObject Box(Scene scene, string name, float z)
    {
        GameObject box = scene.CreateRoot(name);
        box.Transform.LocalPosition = new Vector3(0, 0, z);
        box.AddComponent<BoxCollider>();
        return box;
    }
}
