namespace Orvanta.Engine.Scenes;

/// <summary>A scene built in code, registered with the asset loader under the scene's asset path.</summary>
public sealed class SceneDefinition(Action<Scene> build)
{
    public void Build(Scene scene) => build(scene);
}
