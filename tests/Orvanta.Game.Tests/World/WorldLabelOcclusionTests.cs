using System.Numerics;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class WorldLabelOcclusionTests : IDisposable
{
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-labels-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost m_Host;

    public WorldLabelOcclusionTests() =>
        m_Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });

    public void Dispose()
    {
        m_Host.Dispose();
        Directory.Delete(m_Directory, recursive: true);
    }

    // The camera at the origin and a label 10 units ahead; a box of 2 units somewhere: whether the label shows.
    [Theory]
    [InlineData(0f, 5f, true, false, false)]
    [InlineData(4f, 5f, true, false, true)]
    [InlineData(0f, 15f, true, false, true)]
    [InlineData(0f, 5f, false, false, true)]
    [InlineData(0f, 10f, true, true, true)]
    public void A_label_hides_while_a_building_stands_between_it_and_the_camera(float x, float z, bool isBuilding, bool labelOnIt, bool shown)
    {
        var scene = m_Host.Scene.PersistentScene;
        scene.CreateRoot("Camera").AddComponent<Camera>();
        GameObject box = scene.CreateRoot("Box");
        box.Transform.Position = new Vector3(x, 0, z);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f);
        if (isBuilding)
            box.AddComponent<BuildingModel>();
        GameObject labelObject = labelOnIt ? GameObject.CreateChild(box.Transform, "till") : scene.CreateRoot("till");
        labelObject.Transform.Position = new Vector3(0, 0, 10);
        var label = labelObject.AddComponent<WorldText>();
        var occlusion = scene.CreateRoot("Occlusion").AddComponent<WorldLabelOcclusion>();

        occlusion.Check(m_Host.Scene);

        Assert.Equal(shown, label.Enabled);
    }

    [Fact]
    public void A_label_shows_again_once_the_building_before_it_is_gone()
    {
        var scene = m_Host.Scene.PersistentScene;
        scene.CreateRoot("Camera").AddComponent<Camera>();
        GameObject box = scene.CreateRoot("Box");
        box.Transform.Position = new Vector3(0, 0, 5);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f);
        box.AddComponent<BuildingModel>();
        GameObject labelObject = scene.CreateRoot("till");
        labelObject.Transform.Position = new Vector3(0, 0, 10);
        var label = labelObject.AddComponent<WorldText>();
        var occlusion = scene.CreateRoot("Occlusion").AddComponent<WorldLabelOcclusion>();
        occlusion.Check(m_Host.Scene);
        Assert.False(label.Enabled);

        box.SetActive(false);
        occlusion.Check(m_Host.Scene);

        Assert.True(label.Enabled);
    }
}
