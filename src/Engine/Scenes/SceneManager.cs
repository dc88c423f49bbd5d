/*
 * Keeps the loaded scenes in load order beside one persistent scene and drives the frame hooks of
 * their components. LoadScene asks the ResourceManager for a SceneDefinition and builds the scene
 * in the success callback. Update and LateUpdate walk the persistent scene first, then the loaded
 * ones, using the ticking counts to pass over trees with nothing to run. Start is called in the
 * Update walk, just before a component's first Update.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// Loads and unloads scenes by asset path and runs the components of every active object once per frame.
/// Objects that outlive scenes (entities, the application root) sit in <see cref="PersistentScene"/>.
/// </summary>
public sealed class SceneManager(ResourceManager resources, EventBus events)
{
    private readonly List<Scene> m_Scenes = new();
    private readonly HashSet<string> m_Loading = new(StringComparer.Ordinal);

    public Scene PersistentScene { get; } = new("DontDestroyOnLoad");

    /// <summary>The scene most recently loaded and still loaded.</summary>
    public Scene? ActiveScene => m_Scenes.Count == 0 ? null : m_Scenes[^1];

    public IReadOnlyList<Scene> LoadedScenes => m_Scenes;

    public bool SceneIsLoaded(string sceneAssetName) => GetScene(sceneAssetName) != null;

    public bool SceneIsLoading(string sceneAssetName) => m_Loading.Contains(sceneAssetName);

    public Scene? GetScene(string sceneAssetName) => m_Scenes.Find(scene => scene.Name == sceneAssetName);

    public void LoadScene(string sceneAssetName, object? userData = null)
    {
        // Add both tests and records the name: it returns false while a load is pending. The check
        // for a loaded scene comes first, so a refused request leaves no name behind in m_Loading.
        if (SceneIsLoaded(sceneAssetName) || !m_Loading.Add(sceneAssetName))
        {
            Log.Warning("Scene asset '{0}' is being loaded or is loaded.", sceneAssetName);
            return;
        }
        resources.LoadAsset(sceneAssetName, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                // Cleared before any event fires, so a failure handler can request the same scene
                // again.
                m_Loading.Remove(name);
                if (asset is not SceneDefinition definition)
                {
                    events.FireNow(this, new LoadSceneFailureEventArgs(name, "Asset is not a scene.", data));
                    return;
                }
                var scene = new Scene(name);
                // Listed before Build runs, so code called from Build already finds it through
                // GetScene and ActiveScene.
                m_Scenes.Add(scene);
                definition.Build(scene);
                events.FireNow(this, new LoadSceneSuccessEventArgs(name, data));
            },
            (name, error, data) =>
            {
                m_Loading.Remove(name);
                Log.Error("Load scene '{0}' failure, error message '{1}'.", name, error);
                events.FireNow(this, new LoadSceneFailureEventArgs(name, error, data));
            }),
            userData);
    }

    public void UnloadScene(string sceneAssetName)
    {
        var scene = GetScene(sceneAssetName);
        if (scene == null)
            return;
        // Taken off the list first, so OnDestroy hooks no longer find this scene as loaded or
        // active.
        m_Scenes.Remove(scene);
        scene.DestroyAll();
        events.Fire(this, new UnloadSceneSuccessEventArgs(sceneAssetName));
    }

    internal void Update()
    {
        UpdateScene(PersistentScene, late: false);
        // The index loop reads Count on each pass, so a hook may load a scene during the walk,
        // where an enumerator would throw.
        for (int i = 0; i < m_Scenes.Count; i++)
            UpdateScene(m_Scenes[i], late: false);
    }

    internal void LateUpdate()
    {
        UpdateScene(PersistentScene, late: true);
        for (int i = 0; i < m_Scenes.Count; i++)
            UpdateScene(m_Scenes[i], late: true);
    }

    internal void UnloadAll()
    {
        for (int i = m_Scenes.Count - 1; i >= 0; i--)
            m_Scenes[i].DestroyAll();
        m_Scenes.Clear();
        PersistentScene.DestroyAll();
    }

    private static void UpdateScene(Scene scene, bool late)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            UpdateObject(roots[i], late);
    }

    /// <summary>
    /// ActiveSelf is enough here, without asking the ancestors, because a child is reached only
    /// through parents that passed the same test.
    /// </summary>
    private static void UpdateObject(GameObject gameObject, bool late)
    {
        // Most of a model is parts with nothing to run: such a tree is passed by whole.
        if ((late ? gameObject.Transform.LateTickingInTree : gameObject.TickingInTree) == 0 || !gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        var components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!(late ? component.LateTicks : component.Ticks) || !component.Enabled || component.Destroyed)
                continue;
            if (late)
            {
                // A component added after this frame's Update walk has not started yet; its
                // LateUpdate waits until Start has run.
                if (component.Started)
                    component.LateUpdate();
                continue;
            }
            if (!component.Started)
            {
                // Set before the call, so a Start that throws is not run again next frame.
                component.Started = true;
                component.Start();
                // Start may disable or destroy the component or switch the object off, and Update
                // must then not follow.
                if (!component.Enabled || component.Destroyed || !gameObject.ActiveInHierarchy)
                    continue;
            }
            component.Update();
        }
        var children = gameObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if ((late ? children[i].LateTickingInTree : children[i].TickingInTree) != 0)
                UpdateObject(children[i].GameObject, late);
        }
    }
}
