/*
 * Builds the whole island from primitive shapes with fixed positions, sizes and colours. Build
 * sets up the camera and its gradient background first, then puts the land, palms, stalls and rock
 * under one "Island" root. Palm and Stall compose several shapes around a base point, and each
 * shape goes through the Shape helper. The map parsed from the layout asset and the guide manager
 * are added to the scene itself, not to that root.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>The island scene: sea, sand and grass under a bright sky.</summary>
[AssetPath(ProcedurePlay.GameSceneAsset)]
public sealed class GameScene : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var camera = scene.CreateRoot("IslandCamera");
        camera.Transform.LocalPosition = new Vector3(0, 22, -22);
        // Equal height and distance with a 45 degree tilt aim the view at the origin, the middle
        // of the island. Changing one of these three numbers alone moves the island off centre.
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 45f;
        var sky = camera.AddComponent<BackgroundGradient>();
        sky.Top = Color.FromHex(0x8FD3FF);
        sky.Bottom = Color.FromHex(0x2E86DE);
        var island = scene.CreateRoot("Island");
        // Sea, sand and grass rise from -0.6 through -0.3 to 0 while their widths shrink from 60
        // through 18 to 15, so each layer leaves a ring of the one below in view.
        Shape(island, "Sea", PrimitiveShape.Cylinder, new Vector3(0, -0.6f, 0), new Vector3(60, 0.2f, 60), Color.FromHex(0x1E90C8));
        Shape(island, "Sand", PrimitiveShape.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(18, 0.5f, 18), Color.FromHex(0xF4D58D));
        Shape(island, "Grass", PrimitiveShape.Cylinder, new Vector3(0, 0, 0), new Vector3(15, 0.5f, 15), Color.FromHex(0x6BCB77));
        // Raised above the grass centre; at height 0 the thicker grass would swallow this thin
        // strip.
        Shape(island, "Path", PrimitiveShape.Cylinder, new Vector3(0, 0.27f, -1), new Vector3(3, 0.05f, 11), Color.FromHex(0xE9D8A6));
        Palm(island, new Vector3(-5.5f, 0, 2.5f), 1.1f);
        Palm(island, new Vector3(5.2f, 0, 3.5f), 1f);
        Palm(island, new Vector3(-4, 0, -4.5f), 0.85f);
        Stall(island, new Vector3(-2.6f, 0, 1.5f), Color.FromHex(0xFF6B6B));
        Stall(island, new Vector3(2.6f, 0, 1.5f), Color.FromHex(0x4D96FF));
        Stall(island, new Vector3(0, 0, 4.5f), Color.FromHex(0xFFD93D));
        Shape(island, "Rock", PrimitiveShape.Sphere, new Vector3(6.5f, 0.1f, -3), new Vector3(1.2f, 0.7f, 1f), Color.FromHex(0x9AA5B1));
        // A null text is turned into an empty string, so Parse gets a string even when the layout
        // cannot be read.
        IslandMap.Create(scene, IslandLayout.Parse(GameEntry.Resource.ReadText(IslandLayout.AssetPath) ?? string.Empty));
        Shape(island, "Pier", PrimitiveShape.Cube, new Vector3(0, -0.1f, -9.5f), new Vector3(1.6f, 0.2f, 4f), Color.FromHex(0xB08968));
        GuideManager.AddTo(scene);
    }

    /// <summary>A trunk and a crown of leaves.</summary>
    private static void Palm(GameObject parent, Vector3 at, float size)
    {
        // Size scales the offsets as well as the shapes, so trunk and crown stay joined: at 1.1
        // the trunk's centre is at 1.54 and the crown's at 3.3. The base point itself is not
        // scaled.
        Shape(parent, "Trunk", PrimitiveShape.Cylinder, at + new Vector3(0, 1.4f * size, 0), new Vector3(0.35f, 2.8f, 0.35f) * size, Color.FromHex(0x8D6E63));
        Shape(parent, "Leaves", PrimitiveShape.Sphere, at + new Vector3(0, 3f * size, 0), new Vector3(2.2f, 0.9f, 2.2f) * size, Color.FromHex(0x2E9C4F));
    }

    /// <summary>A food stall waiting for its shop: counter, posts and a striped roof.</summary>
    private static void Stall(GameObject island, Vector3 at, Color roof)
    {
        var parent = GameObject.CreateChild(island.Transform, "Stall");
        // The tag goes on the group, not on its parts, so one tagged object stands for the whole
        // stall.
        parent.Tag = IslandMap.PlaceholderShopTag;
        // The group is given no position here; each part adds the stall's point to its own offset
        // instead.
        Shape(parent, "Counter", PrimitiveShape.RoundedCube, at + new Vector3(0, 0.7f, 0), new Vector3(2f, 0.9f, 1.2f), Color.FromHex(0xF4E3C1));
        Shape(parent, "Roof", PrimitiveShape.RoundedCube, at + new Vector3(0, 2.1f, 0), new Vector3(2.4f, 0.35f, 1.6f), roof);
        // Centred at 1.4, midway between the counter at 0.7 and the roof at 2.1, and one unit to
        // each side, within the roof's half width of 1.2.
        Shape(parent, "PostLeft", PrimitiveShape.Cylinder, at + new Vector3(-1f, 1.4f, 0), new Vector3(0.12f, 1.4f, 0.12f), Color.FromHex(0xC58B4E));
        Shape(parent, "PostRight", PrimitiveShape.Cylinder, at + new Vector3(1f, 1.4f, 0), new Vector3(0.12f, 1.4f, 0.12f), Color.FromHex(0xC58B4E));
    }

    private static void Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        MeshRenderer.Create(parent.Transform, name, shape, position, scale, color);
}
