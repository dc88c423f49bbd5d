using com.tavrin.Orvanta;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Guide;
using Orvanta.Game.World;

namespace Restaurant;

/// <summary>
/// The island scene: sea, beach and grass shaped round the island's layout, its roads and queue lines, palms and
/// props, the map with the entrance gate and queue bells, and the touch-camera rig.
/// </summary>
[AssetPath(ProcedurePlay.GameSceneAsset)]
public sealed class GameScene : ISceneBuilder
{
    public void Build(Scene scene)
    {
        IslandTableModels.Register(GameEntry.Resource, GameEntry.DataTable);
        IslandLayout layout = IslandLayout.Parse(GameEntry.Resource.ReadText(IslandLayout.AssetPath) ?? string.Empty);
        IslandCameraRig.Build(scene);
        GameObject island = scene.CreateRoot("Island");
        IslandShape shape = IslandShape.Sunny;
        IslandGround.Build(island.Transform, shape);
        IslandPaths.Build(island.Transform, layout);
        new IslandDressing(layout, shape).Build(island.Transform);
        IslandMap map = IslandMap.Create(scene, layout);
        IslandMarkers.Build(map.Transform, IslandCameraRig.Yaw + 180f);
        GuideManager.AddTo(scene);
        WorldLabelOcclusion.AddTo(scene);
    }
}
