/*
 * Carries the results of SceneManager's loads and unloads to event listeners, the load events
 * handing back the userData given to LoadScene.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.Scenes;

public sealed class LoadSceneSuccessEventArgs(string sceneAssetName, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadSceneSuccess;
    public string SceneAssetName { get; } = sceneAssetName;
    public object? UserData { get; } = userData;
}

public sealed class LoadSceneFailureEventArgs(string sceneAssetName, string errorMessage, object? userData) : GameEventArgs
{
    public override int Id => EventIds.LoadSceneFailure;
    public string SceneAssetName { get; } = sceneAssetName;
    /// <summary>
    /// The loader's error text, or "Asset is not a scene." when the loaded asset is no
    /// SceneDefinition.
    /// </summary>
    public string ErrorMessage { get; } = errorMessage;
    public object? UserData { get; } = userData;
}

public sealed class UnloadSceneSuccessEventArgs(string sceneAssetName) : GameEventArgs
{
    public override int Id => EventIds.UnloadSceneSuccess;
    public string SceneAssetName { get; } = sceneAssetName;
}
