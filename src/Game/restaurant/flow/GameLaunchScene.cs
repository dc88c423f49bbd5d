using Orvanta.Engine;

namespace Restaurant;

/// <summary>The restaurant's launch scene: only a camera behind the loading screen.</summary>
[AssetPath(ProcedureLaunch.LaunchSceneAsset)]
public sealed class GameLaunchScene : ISceneBuilder
{
    public void Build(Scene scene) => scene.CreateRoot("LaunchCamera").AddComponent<Camera>();
}
