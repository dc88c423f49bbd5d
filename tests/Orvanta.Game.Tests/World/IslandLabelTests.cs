/*
 * Checks on a running island that a shop hides the world labels behind it but not its own.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class IslandLabelTests
{
    [Fact]
    public void On_the_island_a_label_behind_a_shop_hides_and_the_shops_own_till_shows()
    {
        using var island = new IslandFixture();
        Shop shop = island.Island.GetShopByIndex(0)!;
        Vector3 eye = island.Island.touchCamera!.camera_binded!.Transform.Position;
        Vector3 building = shop.Model!.Transform.Position + new Vector3(0, 1f, 0);
        var behind = GameObject.CreateChild(island.Island.map!.Transform, "behind");
        // Goes on 6 units from the eye through a point on the shop, so the building stands right
        // between camera and label.
        behind.Transform.Position = building + Vector3.Normalize(building - eye) * 6f;
        var label = behind.AddComponent<WorldText>();
        label.Text = "9";

        // Occlusion is checked at intervals, so two of them are stepped to be sure one check has
        // run.
        island.StepSeconds(WorldLabelOcclusion.CheckSeconds * 2);

        Assert.False(label.Enabled);
        Assert.True(shop.Model.Transform.Find("till")!.GameObject.GetComponent<WorldText>()!.Enabled);
    }
}
