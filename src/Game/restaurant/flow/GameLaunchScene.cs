using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Restaurant;

/// <summary>The restaurant's launch scene: only a camera behind the loading screen.</summary>
[AssetPath(ProcedureLaunch.LaunchSceneAsset)]
public sealed class GameLaunchScene : ISceneBuilder
{
    public void Build(Scene scene) => scene.CreateRoot("LaunchCamera").AddComponent<Camera>();
}
